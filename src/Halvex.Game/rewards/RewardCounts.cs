using Halvex.SO;

namespace Halvex;

/// <summary>What the rewards count for the quests: adverts watched to the end, ×2 bonuses taken and advert spins of the wheel. The only writer of the three.</summary>
public sealed class RewardCounts(BigDoubleSO watched, BigDoubleSO doubled, BigDoubleSO wheelSpins)
{
    public IValueState<BigDouble> AdvertsWatched => watched;

    public IValueState<BigDouble> YieldDoublings => doubled;

    public IValueState<BigDouble> WheelAdvertSpins => wheelSpins;

    public void AdvertWatched() => watched.Value = watched.Value + 1;

    public void YieldDoubled() => doubled.Value = doubled.Value + 1;

    public void WheelAdvertSpun() => wheelSpins.Value = wheelSpins.Value + 1;
}
