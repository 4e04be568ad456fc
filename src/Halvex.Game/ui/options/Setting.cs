using Halvex.SO;

namespace Halvex;

/// <summary>
/// A setting of the options panel, stored in the preferences under <see cref="Name"/>. Its store is hidden:
/// the game reads the setting, and only <see cref="Set"/> (its option component's) writes it.
/// </summary>
public sealed class Setting<T> : IValueState<T>
{
    private readonly IValueState<T> store;
    private readonly Action<T> write;

    internal Setting(string name, IValueState<T> store, Action<T> write)
    {
        Name = name;
        this.store = store;
        this.write = write;
    }

    public event Action<T>? onValueChange
    {
        add => store.onValueChange += value;
        remove => store.onValueChange -= value;
    }

    public string Name { get; }

    public T Value => store.Value;

    public void Set(T value) => write(value);
}

/// <summary>Wraps a state object as a <see cref="Setting{T}"/>, its store then written only through it.</summary>
public static class Setting
{
    public static Setting<bool> Of(BoolValueSO state)
    {
        ArgumentNullException.ThrowIfNull(state);
        return new Setting<bool>(state.Name, state, v => state.Value = v);
    }

    public static Setting<T> Of<T>(ValueState<T> state)
    {
        ArgumentNullException.ThrowIfNull(state);
        return new Setting<T>(state.Name, state, v => state.Value = v);
    }
}
