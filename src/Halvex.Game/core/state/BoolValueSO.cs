namespace Halvex.SO;

/// <summary>
/// One flag of live state. A write stores, calls the <see cref="onValueChange"/> listeners with the value,
/// then the payload-free <see cref="onValueChangeWithout"/> listeners; <see cref="ValueWithoutListener"/> calls neither.
/// </summary>
public sealed class BoolValueSO(string name, bool value = false) : ScriptableState(name), IValueState<bool>
{
    private bool value = value;

    public event Action<bool>? onValueChange;

    public event Action? onValueChangeWithout;

    public bool Value
    {
        get => value;
        set
        {
            var listeners = onValueChange;
            var payloadFree = onValueChangeWithout;
            this.value = value;
            listeners?.Invoke(value);
            payloadFree?.Invoke();
        }
    }

    public bool ValueWithoutListener
    {
        get => value;
        set => this.value = value;
    }
}
