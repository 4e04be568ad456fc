using Halvex.Engine.Services;

namespace Halvex.SO;

/// <summary>
/// A kind proportional to production: the drawn number is a number of seconds of <see cref="DailyRewardSO.SourceReward"/>,
/// halved while the ×2 advert bonus runs (the doubled yield would otherwise pay twice); with no production the bare number.
/// </summary>
public sealed class DailyRewardTimeSO : DailyRewardSO
{
    public IReadOnlyList<RewardRange> Palliers { get; init; } = [];

    public required IValueState<BigDouble> rendementPlayer { get; init; }

    public required IValueState<bool> bonusEnCours { get; init; }

    public override DailyReward? DrawReward(int level, IRandomSource random) =>
        level >= 0 && level < Palliers.Count ? Reward(Amount(Palliers[level].Draw(random))) : null;

    public override DailyReward? GetRewardCalendar(int quantity) => Reward(Amount(quantity));

    private BigDouble Amount(int units)
    {
        if (rendementPlayer.Value == BigDouble.Zero || SourceReward is null)
        {
            return units;
        }

        var amount = SourceReward.Value * units;
        return bonusEnCours.Value ? amount / 2 : amount;
    }
}
