using System.Text.Json;

namespace Halvex.Lifecycle.Validation;

/// <summary>A 32-bit integer from <see cref="Min"/> to <see cref="Max"/>.</summary>
public sealed class WholeNumberRule(int min, int max) : ValueRule
{
    /// <summary>Any 32-bit integer: identifiers the reader never uses to find anything.</summary>
    public static WholeNumberRule Any { get; } = new(int.MinValue, int.MaxValue);

    /// <summary>A count or a level: an integer from 0.</summary>
    public static WholeNumberRule Count { get; } = new(0, int.MaxValue);

    public int Min => min;

    public int Max => max;

    public override SaveProblem? Check(JsonElement value, string where)
    {
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetInt32(out var number))
        {
            return WrongType(where);
        }

        if (number < min)
        {
            return new SaveProblem(min == 0 ? SaveProblem.Negative : SaveProblem.OutOfRange, where);
        }

        return number > max ? new SaveProblem(SaveProblem.OutOfRange, where) : null;
    }
}
