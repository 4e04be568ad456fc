using Halvex.SO;

namespace Halvex;

/// <summary>A list of strings; the live list may be changed in place, assigning replaces it. No event.</summary>
public sealed class ListStringValueSO(string name, List<string>? value = null) : ScriptableState(name)
{
    private List<string> value = value ?? [];

    public List<string> Value
    {
        get => value;
        set => this.value = value ?? throw new ArgumentNullException(nameof(value));
    }
}
