namespace Halvex.SO;

/// <summary>One string of live state, held in a plain field; it raises nothing.</summary>
public sealed class StringValue(string name, string value = "") : ScriptableState(name)
{
    public string value { get; set; } = value;
}
