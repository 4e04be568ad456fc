using Halvex.SO;

namespace Halvex;

/// <summary>
/// A list of amount state objects. Assigning <see cref="Value"/> replaces the list and raises
/// <see cref="onValueChange"/>; changing the live list in place raises nothing.
/// </summary>
public sealed class ListBigDoubleSO(string name, List<BigDoubleSO>? value = null) : ScriptableState(name)
{
    private List<BigDoubleSO> value = value ?? [];

    public event Action<List<BigDoubleSO>>? onValueChange;

    public List<BigDoubleSO> Value
    {
        get => value;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            var listeners = onValueChange;
            this.value = value;
            listeners?.Invoke(value);
        }
    }

    public void CloseALlListener() => onValueChange = null;
}
