namespace Halvex.SO;

/// <summary>A battery: its fill level (0 … 1) and its lock, each with its own change event. It starts locked.</summary>
public sealed class BatterySO(string name, float value = 0, bool isLocked = true) : ScriptableState(name)
{
    private float value = value;
    private bool isLocked = isLocked;

    public event Action<float>? onValueChange;

    public event Action<bool>? onLockChange;

    public float Value
    {
        get => value;
        set
        {
            var listeners = onValueChange;
            this.value = value;
            listeners?.Invoke(value);
        }
    }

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
