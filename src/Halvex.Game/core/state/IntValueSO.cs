namespace Halvex.SO;

/// <summary>One 32-bit counter of live state; every write stores and then raises <see cref="ValueState{T}.onValueChange"/>.</summary>
public sealed class IntValueSO(string name, int value = 0) : ValueState<int>(name, value);
