using Halvex.SO;

namespace Halvex;

/// <summary>Tells listeners that something happened, with a flag.</summary>
public sealed class ListenerEventBoolSO(string name) : ScriptableState(name)
{
    public event Action<bool>? onEvent;

    public void Invoke(bool value) => onEvent?.Invoke(value);
}
