namespace Halvex.SO;

/// <summary>A list of live state that raises nothing: the live list may be changed in place, assigning replaces it.</summary>
public abstract class ListState<T>(string name, List<T>? value) : ScriptableState(name)
{
    private List<T> value = value ?? [];

    public List<T> Value
    {
        get => value;
        set => this.value = value ?? throw new ArgumentNullException(nameof(value));
    }
}
