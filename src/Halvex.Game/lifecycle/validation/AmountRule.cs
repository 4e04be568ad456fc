using System.Text.Json;

namespace Halvex.Lifecycle.Validation;

/// <summary>
/// An amount: {"mantissa": finite number from 0, "exponent": 64-bit integer}. No balance, counter or time the
/// game saves as an amount is ever below zero. The exponent that marks an infinite or undefined amount is
/// refused, as is a mantissa beyond a 64-bit float.
/// </summary>
public sealed class AmountRule : ValueRule
{
    public static AmountRule Instance { get; } = new();

    public override SaveProblem? Check(JsonElement value, string where)
    {
        if (value.ValueKind != JsonValueKind.Object
            || !value.TryGetProperty("mantissa", out var mantissa) || mantissa.ValueKind != JsonValueKind.Number
            || !value.TryGetProperty("exponent", out var exponent) || exponent.ValueKind != JsonValueKind.Number
            || !exponent.TryGetInt64(out var e))
        {
            return WrongType(where);
        }

        if (!mantissa.TryGetDouble(out var m) || !double.IsFinite(m) || e == BigDouble.NonFiniteExponent)
        {
            return new SaveProblem(SaveProblem.NotFinite, where);
        }

        return m < 0 ? new SaveProblem(SaveProblem.Negative, where) : null;
    }

    /// <summary>The amount of a value this rule accepts.</summary>
    public static BigDouble Read(JsonElement value) =>
        new(value.GetProperty("mantissa").GetDouble(), value.GetProperty("exponent").GetInt64());
}
