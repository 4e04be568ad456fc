namespace Halvex.SO;

/// <summary>One 64-bit float of live state; every write stores and then raises <see cref="ValueState{T}.onValueChange"/>.</summary>
public sealed class DoubleValue(string name, double value = 0) : ValueState<double>(name, value)
{
    public void CloseALlListener() => RemoveValueListeners();
}
