namespace Halvex.SO;

/// <summary>
/// One amount of live state (money, yield, a price). Every write stores and then raises
/// <see cref="onValueChange"/>, even for an equal value: listeners are called in the order they were added,
/// as registered when the write began (a listener added meanwhile is called from the next write on).
/// </summary>
public sealed class BigDoubleSO(string name, BigDouble value = default, bool isInt = false) : ScriptableState(name), IValueState<BigDouble>
{
    private BigDouble value = isInt ? BigDouble.Round(value) : value;

    /// <summary>Raised with the stored value after every write and on <see cref="Invoke"/>.</summary>
    public event Action<BigDouble>? onValueChange;

    /// <summary>Authored: every incoming value is rounded to a whole number by <see cref="BigDouble.Round(BigDouble)"/>.</summary>
    public bool IsInt { get; } = isInt;

    public BigDouble Value
    {
        get => value;
        set
        {
            // A delegate is immutable: taking it first is the snapshot of the listeners.
            var listeners = onValueChange;
            this.value = IsInt ? BigDouble.Round(value) : value;
            listeners?.Invoke(this.value);
        }
    }

    /// <summary>Raises the change event with the current value, so every dependant recomputes.</summary>
    public void Invoke() => onValueChange?.Invoke(value);

    public void CloseALlListener() => onValueChange = null;
}
