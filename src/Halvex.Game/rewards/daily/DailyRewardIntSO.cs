using Halvex.Engine.Services;

namespace Halvex.SO;

/// <summary>A kind of fixed amounts: one range per cycle day.</summary>
public sealed class DailyRewardIntSO : DailyRewardSO
{
    /// <summary>Seven ranges, days 0 … 6 of the cycle; a kind used only by the calendar or promo codes needs none.</summary>
    public IReadOnlyList<RewardRange> Palliers { get; init; } = [];

    public override DailyReward? DrawReward(int level, IRandomSource random) =>
        level >= 0 && level < Palliers.Count ? Reward(Palliers[level].Draw(random)) : null;

    public override DailyReward? GetRewardCalendar(int quantity) => Reward(quantity);
}
