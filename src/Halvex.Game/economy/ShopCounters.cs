using Halvex.Core.State;

namespace Halvex.Economy;

/// <summary>The shop's counters, the only writers of what a shop purchase changes; its rows show and ask.</summary>
public sealed class ShopCounters(GameStates states, CriticalStrikes strikes)
{
    public BuildingCounter Buildings { get; } = new(states.Money, states.multiplicatorBuy, states.bonusReduction, states.nbrBatimentAcheter, states.achatBatimentevent, strikes);

    public UpgradeCounter Upgrades { get; } = new(states.Money, states.Premium, states.UpgradesBought);

    public UpgradeCounter SpecialUpgrades { get; } = new(states.PrestigeMoney, states.Premium, states.UpgradesBought);
}
