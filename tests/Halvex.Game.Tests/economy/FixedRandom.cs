using Halvex.Engine.Services;

namespace Halvex.Game.Tests.economy;

/// <summary>Random numbers that are always the same value, to aim at a critical strike.</summary>
internal sealed class FixedRandom(float value) : IRandomSource
{
    public float Value { get; set; } = value;

    public int Range(int minInclusive, int maxExclusive) => minInclusive;

    public float Range(float min, float max) => min;
}
