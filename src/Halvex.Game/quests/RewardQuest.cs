namespace Halvex.SO;

/// <summary>
/// One step of a quest's ladder: the target its counter must reach and the premium reward it pays. The reward's
/// kind and counter are carried as authored; every quest reward is paid in the premium currency.
/// </summary>
public sealed record RewardQuest(BigDouble Challenge, int QuantityReward)
{
    /// <summary>A step with every field zero.</summary>
    public RewardQuest()
        : this(BigDouble.Zero, 0)
    {
    }

    /// <summary>A copy of every field of <paramref name="original"/>.</summary>
    public RewardQuest(RewardQuest original)
    {
        ArgumentNullException.ThrowIfNull(original);
        Challenge = original.Challenge;
        QuantityReward = original.QuantityReward;
        RewardType = original.RewardType;
        SoReward = original.SoReward;
    }

    public RewardType RewardType { get; init; }

    public BigDoubleSO? SoReward { get; init; }
}
