namespace Halvex.SO;

/// <summary>One 32-bit float of live state; every write stores and then raises <see cref="ValueState{T}.onValueChange"/>.</summary>
public sealed class FloatValueSO(string name, float value = 0) : ValueState<float>(name, value);
