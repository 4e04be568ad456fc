using Halvex.Buildings;
using Halvex.Engine.Services;
using Halvex.SO;

namespace Halvex.Economy;

/// <summary>
/// Where building units and improvement steps are bought: the price, the payment from the money, the level, the
/// purchase counters and the critical strikes a unit purchase rolls. A purchase settles here before the money's
/// change is announced.
/// </summary>
public sealed class BuildingCounter
{
    private readonly Purse money;
    private readonly IValueState<int> multiplicatorBuy;
    private readonly BigDoubleSO bonusReduction;
    private readonly BigDoubleSO nbrBatimentAcheter;
    private readonly ListenerEventSO achatBatimentevent;
    private readonly CriticalStrikes strikes;
    private readonly Action settleUnits;
    private readonly Action settleImprovement;
    private Building? buying;
    private int buyingQuantity;
    private float roll;

    public BuildingCounter(Purse money, IValueState<int> multiplicatorBuy, BigDoubleSO bonusReduction, BigDoubleSO nbrBatimentAcheter, ListenerEventSO achatBatimentevent, CriticalStrikes strikes)
    {
        this.money = money;
        this.multiplicatorBuy = multiplicatorBuy;
        this.bonusReduction = bonusReduction;
        this.nbrBatimentAcheter = nbrBatimentAcheter;
        this.achatBatimentevent = achatBatimentevent;
        this.strikes = strikes;
        settleUnits = SettleUnits;
        settleImprovement = SettleImprovement;
    }

    /// <summary>What buildings are paid with.</summary>
    public IBalance Money => money;

    /// <summary>Units per purchase, as the multiplier button chose.</summary>
    public IValueState<int> Multiplier => multiplicatorBuy;

    /// <summary>The price reduction as a fraction: 0.1 is 10 % off.</summary>
    public IValueState<BigDouble> Reduction => bonusReduction;

    /// <summary>The units one purchase of <paramref name="building"/> buys now.</summary>
    public int UnitsFor(Building building) => PurchaseQuantity.For(building, multiplicatorBuy.Value, money.Value, bonusReduction.Value);

    /// <summary>The price of <paramref name="quantity"/> more units, less the reduction.</summary>
    public BigDouble PriceOf(Building building, int quantity) => PurchaseQuantity.Price(building, quantity, bonusReduction.Value);

    /// <summary>
    /// Buys <paramref name="quantity"/> units when the money covers them: the level, the purchase event and
    /// counter, then one critical-strike roll.
    /// </summary>
    public bool TryBuyUnits(Building building, int quantity, IRandomSource random)
    {
        ArgumentNullException.ThrowIfNull(building);
        ArgumentNullException.ThrowIfNull(random);
        buying = building;
        buyingQuantity = quantity;
        roll = random.Value;
        try
        {
            return money.TrySpend(PriceOf(building, quantity), settleUnits);
        }
        finally
        {
            buying = null;
        }
    }

    /// <summary>Buys the next improvement step when it is unlocked and the money covers it.</summary>
    public bool TryBuyImprovement(Building building)
    {
        ArgumentNullException.ThrowIfNull(building);
        if (building.UpgradeIsCompleted() || building.NbrLvlNeccessary() > 0)
        {
            return false;
        }

        buying = building;
        try
        {
            return money.TrySpend(building.PriceOfCurrentUpgrade(), settleImprovement);
        }
        finally
        {
            buying = null;
        }
    }

    private void SettleUnits()
    {
        buying!.CurrentLvl += buyingQuantity;
        achatBatimentevent.Invoke();
        nbrBatimentAcheter.Value += buyingQuantity;
        strikes.PayEvery(roll);
    }

    private void SettleImprovement()
    {
        buying!.CurrentLvlUpgrade += 1;
        achatBatimentevent.Invoke();
    }
}
