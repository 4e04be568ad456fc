using System.Globalization;
using System.Text.Json;

namespace Halvex.Lifecycle.Validation;

/// <summary>
/// An array of at most <see cref="MaxCount"/> entries, each following <see cref="Entry"/>; a null entry is refused
/// like any other wrong value. With <see cref="AscendingKey"/>, the entries are records whose number under that
/// key never decreases from one entry to the next.
/// </summary>
public sealed class ListRule(ValueRule entry, int maxCount = ListRule.MaxEntries, string? ascendingKey = null) : ValueRule
{
    /// <summary>Far more than any list of the game grows to, far less than would stall a start.</summary>
    public const int MaxEntries = 10_000;

    public ValueRule Entry => entry;

    public int MaxCount => maxCount;

    public string? AscendingKey => ascendingKey;

    public override SaveProblem? Check(JsonElement value, string where)
    {
        if (value.ValueKind != JsonValueKind.Array)
        {
            return WrongType(where);
        }

        if (value.GetArrayLength() > maxCount)
        {
            return new SaveProblem(SaveProblem.TooLong, where);
        }

        var index = 0;
        var previous = double.NegativeInfinity;
        foreach (var item in value.EnumerateArray())
        {
            var at = where + "[" + index.ToString(CultureInfo.InvariantCulture) + "]";
            if (entry.Check(item, at) is { } problem)
            {
                return problem;
            }

            if (ascendingKey is not null)
            {
                var number = item.GetProperty(ascendingKey).GetDouble();
                if (number < previous)
                {
                    return new SaveProblem(SaveProblem.OutOfOrder, at + "." + ascendingKey);
                }

                previous = number;
            }

            index++;
        }

        return null;
    }
}
