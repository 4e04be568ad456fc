using System.Globalization;
using System.Text.Json;

namespace Halvex.Lifecycle.Validation;

/// <summary>An array whose every entry follows one rule; a null entry is refused like any other wrong value.</summary>
public sealed class ListRule(ValueRule entry) : ValueRule
{
    public override SaveProblem? Check(JsonElement value, string where)
    {
        if (value.ValueKind != JsonValueKind.Array)
        {
            return WrongType(where);
        }

        var index = 0;
        foreach (var item in value.EnumerateArray())
        {
            if (entry.Check(item, where + "[" + index.ToString(CultureInfo.InvariantCulture) + "]") is { } problem)
            {
                return problem;
            }

            index++;
        }

        return null;
    }
}
