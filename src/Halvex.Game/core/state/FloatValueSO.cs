namespace Halvex.SO;

/// <summary>One 32-bit float of live state; every write stores and then raises <see cref="onValueChange"/>.</summary>
public sealed class FloatValueSO(string name, float value = 0) : ScriptableState(name)
{
    private float value = value;

    public event Action<float>? onValueChange;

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
}
