using System.Runtime.CompilerServices;
using System.Text.Json.Serialization;

namespace Halvex;

/// <summary>
/// A definition named in the save by a number that only means something in the process that wrote it. No
/// load reads it: records are bound to their definitions by position.
/// </summary>
public sealed record InstanceReference([property: JsonPropertyName("instanceID")] int InstanceID)
{
    public static InstanceReference Of(object? definition) => new(definition is null ? 0 : RuntimeHelpers.GetHashCode(definition));
}
