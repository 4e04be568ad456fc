namespace Halvex.SO;

/// <summary>The building definitions in the order they become available; only ever appended to.</summary>
public sealed class ListValue
{
    public List<BuildingSO> Value { get; set; } = [];
}
