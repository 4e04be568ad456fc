/*
 * Accepts only the JSON literals true and false; null, 0, 1 and a quoted "true" are all WrongType.
 */
using System.Text.Json;

namespace Halvex.Lifecycle.Validation;

/// <summary>true or false.</summary>
public sealed class FlagRule : ValueRule
{
    public static FlagRule Instance { get; } = new();

    public override SaveProblem? Check(JsonElement value, string where) =>
        value.ValueKind is JsonValueKind.True or JsonValueKind.False ? null : WrongType(where);
}
