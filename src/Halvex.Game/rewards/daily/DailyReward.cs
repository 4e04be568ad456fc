using Halvex.Economy;
using Halvex.SO;

namespace Halvex;

/// <summary>
/// One drawn reward: an amount, the counter it is credited to and the quest counter that also counts it, and
/// the icons that show it. Chests, the seasonal calendar and promo codes pay through <see cref="Credit"/>.
/// </summary>
public sealed class DailyReward
{
    /// <summary>Index of the flying icon in the reward animation.</summary>
    public int Icon { get; set; }

    /// <summary>Index of the destination the icons fly to.</summary>
    public int Transform { get; set; }

    public BigDouble Bonus { get; set; }

    public required Purse RewardTarget { get; set; }

    /// <summary>Name of the inline icon set used in texts.</summary>
    public string IconUIName { get; set; } = string.Empty;

    public int IconUIIndex { get; set; }

    public Tally? QuestTarget { get; set; }

    /// <summary>Adds <see cref="Bonus"/> to the target counter, then to the quest counter.</summary>
    public void Credit()
    {
        RewardTarget.Earn(Bonus, MoneySource.Rewards);
        QuestTarget?.Add(Bonus);
    }
}
