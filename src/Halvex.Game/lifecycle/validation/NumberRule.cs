/*
 * Checks that a JSON value is a number a double can hold, telling a wrong kind apart from a number
 * out of range.
 */
using System.Text.Json;

namespace Halvex.Lifecycle.Validation;

/// <summary>A finite 64-bit float.</summary>
public sealed class NumberRule : ValueRule
{
    public static NumberRule Instance { get; } = new();

    public override SaveProblem? Check(JsonElement value, string where)
    {
        if (value.ValueKind != JsonValueKind.Number)
        {
            return WrongType(where);
        }

        // 1e400 is valid JSON but exceeds a double, so it ends here as NotFinite.
        return value.TryGetDouble(out var number) && double.IsFinite(number) ? null : new SaveProblem(SaveProblem.NotFinite, where);
    }
}
