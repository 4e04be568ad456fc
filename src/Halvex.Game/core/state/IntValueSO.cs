namespace Halvex.SO;

/// <summary>One 32-bit counter of live state; every write stores and then raises <see cref="onValueChange"/>.</summary>
public sealed class IntValueSO(string name, int value = 0) : ScriptableState(name)
{
    private int value = value;

    public event Action<int>? onValueChange;

    public int Value
    {
        get => value;
        set
        {
            var listeners = onValueChange;
            this.value = value;
            listeners?.Invoke(value);
        }
    }
}
