using Halvex.SO;

namespace Halvex;

/// <summary>Tells listeners that something happened; carries no value. With no listener, <see cref="Invoke"/> does nothing.</summary>
public sealed class ListenerEventSO(string name) : ScriptableState(name)
{
    public event Action? onEvent;

    public void Invoke() => onEvent?.Invoke();
}
