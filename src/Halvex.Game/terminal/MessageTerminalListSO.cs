namespace Halvex.SO;

/// <summary>State object: a list of terminal messages; replacing the list raises <see cref="onValueChange"/>.</summary>
public sealed class MessageTerminalListSO(string name) : ScriptableState(name)
{
    private List<MessageTerminal> value = [];

    public event Action? onValueChange;

    public List<MessageTerminal> Value
    {
        get => value;
        set
        {
            this.value = value ?? [];
            onValueChange?.Invoke();
        }
    }
}
