using Halvex.Economy;
using Halvex.Engine.Services;

namespace Halvex.SO;

/// <summary>
/// A kind of reward (money, premium currency, tickets …) that chests, the seasonal calendar and promo codes
/// draw from. This base kind gives nothing for a chest or a calendar day; its subclasses give amounts.
/// </summary>
public class DailyRewardSO
{
    /// <summary>Draw threshold: a chest's draw r picks the last kind in the list with r ≤ this.</summary>
    public float DrawPurcent { get; init; } = 0.01f;

    public required Purse rewardTarget { get; init; }

    /// <summary>Base amount per unit for the time-based kind (the yield per second).</summary>
    public IValueState<BigDouble>? SourceReward { get; init; }

    public int icon { get; init; }

    public int transform { get; init; }

    public string iconUIName { get; init; } = string.Empty;

    public int iconUIIndex { get; init; }

    public Tally? cumulQuest { get; init; }

    /// <summary>A reward of <paramref name="quantity"/> units, for a calendar day; null for this base kind.</summary>
    public virtual DailyReward? GetRewardCalendar(int quantity) => null;

    /// <summary>A chest's reward on cycle day <paramref name="level"/>; null for this base kind.</summary>
    public virtual DailyReward? DrawReward(int level, IRandomSource random) => null;

    /// <summary>An empty reward naming the counters, for promo codes to fill in.</summary>
    public DailyReward ResumeReward() => Reward(BigDouble.Zero);

    protected DailyReward Reward(BigDouble bonus) => new()
    {
        Bonus = bonus,
        RewardTarget = rewardTarget,
        Icon = icon,
        Transform = transform,
        IconUIName = iconUIName,
        IconUIIndex = iconUIIndex,
        QuestTarget = cumulQuest,
    };
}
