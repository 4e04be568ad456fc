using Halvex.SO;

namespace Halvex.Ads;

/// <summary>
/// What the adverts have switched on: the ×2 yield while it runs and the wheel advert's cool-down. The only writer
/// of both flags; the two adverts, which run the countdowns, tell it.
/// </summary>
public sealed class AdvertBonuses(BoolValueSO doubleYield, BoolValueSO wheelCooldown)
{
    /// <summary>True while the ×2 yield runs; the production loop and the reward kinds read it.</summary>
    public IValueState<bool> DoubleYield => doubleYield;

    /// <summary>True while the wheel advert cools down.</summary>
    public IValueState<bool> WheelCooldown => wheelCooldown;

    public void ShowDoubleYield(bool running) => doubleYield.Value = running;

    public void ShowWheelCooldown(bool cooling) => wheelCooldown.Value = cooling;
}
