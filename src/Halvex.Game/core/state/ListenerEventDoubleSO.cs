using Halvex.SO;

namespace Halvex;

/// <summary>Tells listeners that something happened, with a 64-bit float.</summary>
public sealed class ListenerEventDoubleSO(string name) : ScriptableState(name)
{
    public event Action<double>? onEvent;

    public void Invoke(double value) => onEvent?.Invoke(value);
}
