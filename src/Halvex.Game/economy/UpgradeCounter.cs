using Halvex.SO;
using Halvex.Upgrades;

namespace Halvex.Economy;

/// <summary>
/// Where the levels of one upgrade list are bought: the payment from its purse (the money, or the prestige money
/// for the special upgrades), the premium currency a level earns, the level and its effect, and the count of
/// upgrade purchases. A purchase settles here before the balance's change is announced.
/// </summary>
public sealed class UpgradeCounter
{
    private readonly Purse payment;
    private readonly Purse premium;
    private readonly UpgradeCount bought;
    private readonly Action settle;
    private Upgrade? buying;

    public UpgradeCounter(Purse payment, Purse premium, UpgradeCount bought)
    {
        this.payment = payment;
        this.premium = premium;
        this.bought = bought;
        settle = Settle;
    }

    /// <summary>What this list's upgrades are paid with.</summary>
    public IBalance Balance => payment;

    /// <summary>Upgrade purchases so far, which unlock the later upgrades.</summary>
    public IValueState<int> Bought => bought.Count;

    /// <summary>The price of the next level.</summary>
    public static BigDouble PriceOf(Upgrade upgrade)
    {
        ArgumentNullException.ThrowIfNull(upgrade);
        return upgrade.ValueForBuy(upgrade.CurrentLvl);
    }

    /// <summary>Buys the next level when it is unlocked, not the last, and the balance covers it.</summary>
    public bool TryBuy(Upgrade upgrade)
    {
        ArgumentNullException.ThrowIfNull(upgrade);
        if (!upgrade.CanBuy(payment.Value, bought.Count.Value))
        {
            return false;
        }

        buying = upgrade;
        try
        {
            return payment.TrySpend(PriceOf(upgrade), settle);
        }
        finally
        {
            buying = null;
        }
    }

    private void Settle()
    {
        var upgrade = buying!;
        premium.Earn(new BigDouble(upgrade.MoneySpe()), MoneySource.Other);
        upgrade.LvlUp();
        upgrade.GoUpgradeValue();
        bought.One();
    }
}
