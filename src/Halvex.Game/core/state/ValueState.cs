namespace Halvex.SO;

/// <summary>
/// One value of live state. Every write stores and then raises <see cref="onValueChange"/>, even for an
/// equal value, to the listeners registered when the write began.
/// </summary>
public abstract class ValueState<T>(string name, T value) : ScriptableState(name), IValueState<T>
{
    private T value = value;

    public event Action<T>? onValueChange;

    public T Value
    {
        get => value;
        set
        {
            // A delegate is immutable: taking it first is the snapshot of the listeners.
            var listeners = onValueChange;
            this.value = value;
            listeners?.Invoke(value);
        }
    }

    /// <summary>Forgets every listener of <see cref="onValueChange"/>.</summary>
    protected void RemoveValueListeners() => onValueChange = null;
}
