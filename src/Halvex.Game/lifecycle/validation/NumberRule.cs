using System.Text.Json;

namespace Halvex.Lifecycle.Validation;

/// <summary>A finite 64-bit float from <see cref="Min"/> to <see cref="Max"/>.</summary>
public sealed class NumberRule(double min, double max) : ValueRule
{
    /// <summary>The last instant the calendar holds, in the seconds the save counts from 0001-01-01 UTC.</summary>
    public const double LastInstant = 315_537_897_599;

    /// <summary>Any finite number.</summary>
    public static NumberRule Finite { get; } = new(-double.MaxValue, double.MaxValue);

    /// <summary>An instant of the calendar, or a length of time no longer than the calendar.</summary>
    public static NumberRule Seconds { get; } = new(0, LastInstant);

    /// <summary>Time left on a timer: below zero once it ran out, which the load drops.</summary>
    public static NumberRule TimeLeft { get; } = new(-LastInstant, LastInstant);

    public double Min => min;

    public double Max => max;

    public override SaveProblem? Check(JsonElement value, string where)
    {
        if (value.ValueKind != JsonValueKind.Number)
        {
            return WrongType(where);
        }

        if (!value.TryGetDouble(out var number) || !double.IsFinite(number))
        {
            return new SaveProblem(SaveProblem.NotFinite, where);
        }

        if (number < min)
        {
            return new SaveProblem(min == 0 ? SaveProblem.Negative : SaveProblem.OutOfRange, where);
        }

        return number > max ? new SaveProblem(SaveProblem.OutOfRange, where) : null;
    }
}
