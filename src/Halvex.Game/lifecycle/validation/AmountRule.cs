using System.Text.Json;

namespace Halvex.Lifecycle.Validation;

/// <summary>
/// An amount: {"mantissa": finite number, "exponent": 64-bit integer}. The exponent that marks an infinite or
/// undefined amount is refused, as is a mantissa beyond a 64-bit float.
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

        return mantissa.TryGetDouble(out var m) && double.IsFinite(m) && e != BigDouble.NonFiniteExponent
            ? null
            : new SaveProblem(SaveProblem.NotFinite, where);
    }
}
