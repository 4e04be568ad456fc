namespace Halvex.SO;

/// <summary>A battery: its fill level (0 … 1) and its lock, each with its own change event. It starts locked.</summary>
public sealed class BatterySO(string name, float value = 0, bool isLocked = true) : ValueState<float>(name, value), IBatterySlot
{
    private bool isLocked = isLocked;

    public event Action<bool>? onLockChange;

    public bool IsLocked
    {
        get => isLocked;
        set
        {
            var listeners = onLockChange;
            isLocked = value;
            listeners?.Invoke(value);
        }
    }
}
