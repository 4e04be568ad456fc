using Halvex.Buildings;
using Halvex.Core.State;
using Halvex.SO;
using Halvex.Shop;
using Halvex.Upgrades;

namespace Halvex.Simulation;

/// <summary>
/// What the shop sells at this moment and what each offer adds to the money per second, read from the
/// records the rows show. Offers that add no yield (critical chances) carry a gain of 0; upgrades that
/// only serve time away are left out for a player who never leaves, and for one who sleeps every night they
/// are worth what they add to a night's pay, spread over the play between two nights.
/// </summary>
public sealed class ShopOffers(GameStates states, IReadOnlySet<BigDoubleSO> offlineOnly, bool sleeps = false)
{
    /// <summary>A night away, and the play between two nights.</summary>
    public static readonly TimeSpan Night = TimeSpan.FromHours(8);
    public static readonly TimeSpan PlayBetweenNights = TimeSpan.FromHours(4);

    /// <summary>Money per second of one crypto per second: the crypto value and every lasting yield bonus.</summary>
    public BigDouble MoneyPerCrypto()
    {
        var factor = states.cryptoValue.Value;
        foreach (var bonus in states.ListBonusRendement.Value)
        {
            factor *= BigDouble.One + bonus.Value;
        }

        return factor * (BigDouble.One + states.pourcentPrestigeBonus.Value) * (BigDouble.One + (states.nbrRAZ.Value * states.RAZRendement.Value));
    }

    /// <summary>The farm's money per second without the tap multiplier, which comes and goes.</summary>
    public BigDouble SteadyYield() => FarmCrypto() * MoneyPerCrypto();

    /// <summary>The farm's money per second when nobody mines: the steady yield with the idle bonus.</summary>
    public BigDouble IdleYield() => SteadyYield() * (BigDouble.One + states.IdleModeBonus.Value);

    /// <summary>What one more battery adds to the pay of a night away.</summary>
    public BigDouble NightGainOfBattery() =>
        NightPay(states.nbrSecondesOffline.Value * (states.Batteries.Owned.Value + 1), Share()) - NightPay(Capacity(), Share());

    private double Capacity() => states.nbrSecondesOffline.Value * states.Batteries.Owned.Value;

    private double Share() => Offline.OfflineShare.Of(states.pourcentageRendement, states.pourcentageBonusRendement, states.bonusUpgradeLegendaireOffLine);

    /// <summary>The pay of a night with this battery capacity and offline share, at today's idle yield.</summary>
    private BigDouble NightPay(double capacity, double share) => IdleYield() * (Math.Min(capacity, Night.TotalSeconds) * share);

    /// <summary>What one level of an offline upgrade adds to a night's pay, per second of play between nights.</summary>
    private BigDouble NightGainPerSecond(BigDoubleSO target, double value)
    {
        var now = NightPay(Capacity(), Share());
        var after = target == states.tempsHorsLigneBonus
            ? NightPay((states.nbrSecondesOffline.Value + value) * states.Batteries.Owned.Value, Share())
            : NightPay(Capacity(), Share() + value);
        return (after - now) / PlayBetweenNights.TotalSeconds;
    }

    public List<ShopOffer> All()
    {
        var offers = new List<ShopOffer>();
        var money = MoneyPerCrypto();
        var buildings = states.ListBuilding.Value;
        for (var i = 0; i < buildings.Count; i++)
        {
            var building = buildings[i];
            if (building.Batiment is not { } definition)
            {
                continue;
            }

            var price = building.ValueForBuy(building.CurrentLvl + 1);
            price -= price * states.bonusReduction.Value;
            var more = new Building(definition, building.CurrentLvl + 1, null) { CurrentLvlUpgrade = building.CurrentLvlUpgrade };
            offers.Add(new ShopOffer(ShopList.Buildings, i, false, price, (more.CurrentRendement() - building.CurrentRendement()) * money, definition.Title));
            if (!building.UpgradeIsCompleted() && building.NbrLvlNeccessary() == 0)
            {
                var improved = new Building(definition, building.CurrentLvl, null) { CurrentLvlUpgrade = building.CurrentLvlUpgrade + 1 };
                offers.Add(new ShopOffer(ShopList.Buildings, i, true, building.PriceOfCurrentUpgrade(), (improved.CurrentRendement() - building.CurrentRendement()) * money, definition.Title));
            }
        }

        AddUpgrades(offers, states.ListUpgrade.Value, ShopList.Upgrades);
        AddUpgrades(offers, states.ListUpgrade_spe.Value, ShopList.Special);
        return offers;
    }

    /// <summary>Whether the player's balance for the offer's list covers it.</summary>
    public bool Affordable(ShopOffer offer) =>
        (offer.List == ShopList.Special ? states.PrestigeMoney.Value : states.Money.Value) >= offer.Price;

    private BigDouble FarmCrypto()
    {
        var sum = BigDouble.Zero;
        foreach (var building in states.ListBuilding.Value)
        {
            sum += building.CurrentRendement();
        }

        return sum;
    }

    private void AddUpgrades(List<ShopOffer> offers, IReadOnlyList<Upgrade> upgrades, ShopList list)
    {
        var steady = SteadyYield();
        for (var i = 0; i < upgrades.Count; i++)
        {
            var upgrade = upgrades[i];
            if (upgrade.Amelioration is not { ValueElement: { } target } definition
                || (offlineOnly.Contains(target) && !sleeps)
                || upgrade.IsCompleted()
                || !upgrade.CanBuy(BigDouble.PositiveInfinity, states.nbrUpgradeBuy.Value))
            {
                continue;
            }

            var gain = offlineOnly.Contains(target) ? NightGainPerSecond(target, definition.Value) : steady * YieldShare(target, definition.Value);
            offers.Add(new ShopOffer(list, i, false, upgrade.ValueForBuy(), gain, definition.Title));
        }
    }

    /// <summary>The share of the yield one more level adds: a yield or crypto-value bonus, or a discount worth as much of what is spent.</summary>
    private double YieldShare(BigDoubleSO target, double value)
    {
        if (states.ListBonusRendement.Value.Contains(target) || states.ListCryptoValueBonus.Value.Contains(target))
        {
            return value / (1 + (double)target.Value);
        }

        return target == states.bonusReduction ? value : 0;
    }
}
