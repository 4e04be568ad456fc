namespace Halvex.SO;

/// <summary>
/// A named piece of live game state that exists once per process. The name is its asset name, which the
/// options also use as their preference key; the state registry creates instances by it.
/// </summary>
public abstract class ScriptableState
{
    protected ScriptableState(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
    }

    public string Name { get; }

    public override string ToString() => Name;
}
