namespace Halvex.SO;

/// <summary>A state object of one value that tells its listeners every write: what a label bound to it needs.</summary>
public interface IValueState<T>
{
    event Action<T>? onValueChange;

    T Value { get; }
}
