using Halvex.SO;

namespace Halvex;

/// <summary>A list of flags; the live list may be changed in place, assigning replaces it. No event.</summary>
public sealed class ListBoolSO(string name, List<bool>? value = null) : ScriptableState(name)
{
    private List<bool> value = value ?? [];

    public List<bool> Value
    {
        get => value;
        set => this.value = value ?? throw new ArgumentNullException(nameof(value));
    }
}
