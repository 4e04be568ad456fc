namespace Halvex.Engine.Services;

/// <summary>Random numbers as the game asks for them. Tests use a seeded <see cref="SeededRandom"/>.</summary>
public interface IRandomSource
{
    /// <summary>A float in 0 … 1 inclusive.</summary>
    float Value { get; }

    /// <summary>An integer with <paramref name="minInclusive"/> ≤ n &lt; <paramref name="maxExclusive"/>; the minimum when the range is empty.</summary>
    int Range(int minInclusive, int maxExclusive);

    /// <summary>A float between the two bounds, both included.</summary>
    float Range(float min, float max);
}
