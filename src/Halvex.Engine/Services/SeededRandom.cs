namespace Halvex.Engine.Services;

/// <summary>Random numbers from <see cref="System.Random"/>; a fixed seed repeats the same sequence.</summary>
public sealed class SeededRandom : IRandomSource
{
    private readonly Random random;

    public SeededRandom(int seed) => random = new Random(seed);

    public SeededRandom() => random = new Random();

    public float Value => (float)(random.Next(0, 16777217) / 16777216.0);

    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : random.Next(minInclusive, maxExclusive);

    public float Range(float min, float max) => min + ((max - min) * Value);
}
