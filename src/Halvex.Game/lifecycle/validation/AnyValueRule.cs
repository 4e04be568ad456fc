using System.Text.Json;

namespace Halvex.Lifecycle.Validation;

/// <summary>Any value: for keys the reader skips and the writer writes in a fixed form.</summary>
public sealed class AnyValueRule : ValueRule
{
    public static AnyValueRule Instance { get; } = new();

    public override SaveProblem? Check(JsonElement value, string where) => null;
}
