using Halvex.Engine.Services;

namespace Halvex;

/// <summary>The amounts of one cycle day: from <see cref="Min"/> included to <see cref="Max"/> excluded; equal bounds give that value.</summary>
public readonly record struct RewardRange(int Min, int Max)
{
    public int Draw(IRandomSource random)
    {
        ArgumentNullException.ThrowIfNull(random);
        return random.Range(Min, Max);
    }
}
