using System.Text.Json;

namespace Halvex.Lifecycle.Validation;

/// <summary>A 32-bit integer; a count or a level is also at least 0.</summary>
public sealed class WholeNumberRule : ValueRule
{
    private readonly bool countOrLevel;

    private WholeNumberRule(bool countOrLevel) => this.countOrLevel = countOrLevel;

    /// <summary>Any 32-bit integer: identifiers, days, years.</summary>
    public static WholeNumberRule Any { get; } = new(countOrLevel: false);

    /// <summary>A count or a level: an integer from 0.</summary>
    public static WholeNumberRule Count { get; } = new(countOrLevel: true);

    public override SaveProblem? Check(JsonElement value, string where)
    {
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetInt32(out var number))
        {
            return WrongType(where);
        }

        return countOrLevel && number < 0 ? new SaveProblem(SaveProblem.Negative, where) : null;
    }
}
