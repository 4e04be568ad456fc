namespace Halvex.SO;

/// <summary>One 64-bit float of live state; every write stores and then raises <see cref="onValueChange"/>.</summary>
public sealed class DoubleValue(string name, double value = 0) : ScriptableState(name)
{
    private double value = value;

    public event Action<double>? onValueChange;

    public double Value
    {
        get => value;
        set
        {
            var listeners = onValueChange;
            this.value = value;
            listeners?.Invoke(value);
        }
    }

    public void CloseALlListener() => onValueChange = null;
}
