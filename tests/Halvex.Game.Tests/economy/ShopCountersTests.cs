/*
 * Runs each kind of shop purchase against the authored content and checks the moment at which its
 * effects become visible. Take copies the balances, counters and levels into a Snapshot; the first
 * test calls it from inside the balances' Changed handlers, so what it records is the state a
 * listener sees during the payment. Buy turns the theory's text into one of the shop's purchase
 * calls. The handlers must be attached after the balances are set up, or the setup itself would be
 * recorded.
 */
using Halvex.Buildings;
using Halvex.Content;
using Halvex.Game.Tests.content;
using Halvex.Game.Tests.ui.shop;
using Halvex.SO;
using Halvex.Upgrades;

namespace Halvex.Game.Tests.economy;

/// <summary>
/// The shop's counters settle a whole purchase (level, counters, premium currency, prestige money) before the
/// balance's change is announced, and a purchase the balance does not cover changes nothing.
/// </summary>
public sealed class ShopCountersTests
{
    private readonly GameContent content = AuthoredContent.Load();
    private readonly FixedRandom random = new(0.5f);

    private Core.State.GameStates States => content.GameStates;

    /// <summary>Levels 1 and 2 cost 10 and 50 and each earns 4 premium coins.</summary>
    private UpgradeSO UpgradeDefinition() => new()
    {
        Title = "UPGRADE_THERMAL_PASTE_TITLE",
        ValueElement = content.States.BigDouble("bonusRendementUpgrade"),
        Value = 0.05,
        Type = TypeUpgrade.Percentage,
        MoneySpeGagne = 4,
        ListPrice = [new BigDouble(10), new BigDouble(10), new BigDouble(50)],
    };

    /// <summary>What a purchase may change, read while the balance announces the payment.</summary>
    private sealed record Snapshot(BigDouble Money, BigDouble PrestigeMoney, BigDouble Premium, BigDouble Waiting, BigDouble UnitsBought, int UpgradesBought, int Level, int Improvement, int PurchaseEvents);

    /// <summary>
    /// Raised by the handler each test attaches to achatBatimentevent. xUnit builds a new instance
    /// of the class for each test case, so it starts at zero every time.
    /// </summary>
    private int purchaseEvents;

    /// <summary>
    /// The two levels are added into one number: the building starts at 2 and the upgrade at 0, so
    /// two units give 4 and one upgrade level gives 3.
    /// </summary>
    private Snapshot Take(Building building, Upgrade upgrade) => new(
        States.Money.Value, States.PrestigeMoney.Value, States.Premium.Value, States.PrestigeWinnings.Waiting.Value,
        States.nbrBatimentAcheter.Value, States.nbrUpgradeBuy.Value, building.CurrentLvl + upgrade.CurrentLvl, building.CurrentLvlUpgrade, purchaseEvents);

    public static TheoryData<string> Purchases => new() { "two units", "improvement", "upgrade level", "special upgrade level" };

    /// <summary>
    /// The last arm takes any text the others do not name, so a new entry in Purchases without its
    /// own arm would buy a special upgrade.
    /// </summary>
    private bool Buy(string purchase, Building building, Upgrade upgrade) => purchase switch
    {
        "two units" => content.Shop.Buildings.TryBuyUnits(building, 2, random),
        "improvement" => content.Shop.Buildings.TryBuyImprovement(building),
        "upgrade level" => content.Shop.Upgrades.TryBuy(upgrade),
        _ => content.Shop.SpecialUpgrades.TryBuy(upgrade),
    };

    [Theory]
    [MemberData(nameof(Purchases))]
    public void A_purchase_has_settled_when_its_payment_is_announced(string purchase)
    {
        content.CriticalStrikes.Clear();
        // With a chance of 1 the strike is certain, so the bought units must bring its 3 prestige
        // money into the waiting winnings.
        content.CriticalStrikes.Add(new CriticalStrickSO { Chance = 1, Value = 2, MoneyPrestigeWin = 3 });
        States.Money.Set(1000);
        States.PrestigeMoney.Set(60);
        States.Premium.Set(7);
        States.PrestigeWinnings.Start(BigDouble.Zero);
        States.nbrBatimentAcheter.Value = BigDouble.Zero;
        States.UpgradesBought.Set(0);
        States.achatBatimentevent.onEvent += () => purchaseEvents++;

        // Two units of a building at level 2 cost 121 + 133.1; its improvement step costs 50.
        var building = new Building(ShopRig.Definition(), 2, null);
        var upgrade = new Upgrade(UpgradeDefinition(), 0, null);
        var announced = new List<Snapshot>();
        // Both balances are watched because a special upgrade is paid with prestige money and the
        // other purchases with money.
        States.Money.Changed += _ => announced.Add(Take(building, upgrade));
        States.PrestigeMoney.Changed += _ => announced.Add(Take(building, upgrade));

        Assert.True(Buy(purchase, building, upgrade));

        // The units leave 1000 - 121 - 133.1 = 745.9 and raise the event once. An upgrade level
        // costs 10 from its own balance and takes premium from 7 to 11; it raises no building
        // event.
        var expected = purchase switch
        {
            "two units" => new Snapshot(new BigDouble(1000 - 121 - 133.1), new BigDouble(60), new BigDouble(7), new BigDouble(3), new BigDouble(2), 0, 4, 0, 1),
            "improvement" => new Snapshot(new BigDouble(950), new BigDouble(60), new BigDouble(7), BigDouble.Zero, BigDouble.Zero, 0, 2, 1, 1),
            "upgrade level" => new Snapshot(new BigDouble(990), new BigDouble(60), new BigDouble(11), BigDouble.Zero, BigDouble.Zero, 1, 3, 0, 0),
            _ => new Snapshot(new BigDouble(1000), new BigDouble(50), new BigDouble(11), BigDouble.Zero, BigDouble.Zero, 1, 3, 0, 0),
        };
        // One entry over both balances: a payment made in two steps, or one touching the other
        // balance, would add a second.
        var seen = Assert.Single(announced);
        // Money is blanked on both sides because 745.9 is not exact in binary; the next assertion
        // compares it to nine decimals.
        Assert.Equal(expected with { Money = BigDouble.Zero }, seen with { Money = BigDouble.Zero });
        Assert.Equal((double)expected.Money, (double)seen.Money, 9);
        // The state after the purchase equals the state during the announcement, so nothing was
        // left to settle afterwards.
        Assert.Equal(seen, Take(building, upgrade));
    }

    [Theory]
    [MemberData(nameof(Purchases))]
    public void A_purchase_the_balance_does_not_cover_changes_nothing(string purchase)
    {
        // 5 is below every price tried here: 121 for the first unit, 50 for the improvement and 10
        // for the upgrade level.
        States.Money.Set(5);
        States.PrestigeMoney.Set(5);
        var building = new Building(ShopRig.Definition(), 2, null);
        var upgrade = new Upgrade(UpgradeDefinition(), 0, null);
        States.achatBatimentevent.onEvent += () => purchaseEvents++;
        var before = Take(building, upgrade);
        var announcements = 0;
        States.Money.Changed += _ => announcements++;
        States.PrestigeMoney.Changed += _ => announcements++;

        Assert.False(Buy(purchase, building, upgrade));

        // The snapshot holds purchaseEvents too, so this also fails if a refused purchase raises
        // the building event.
        Assert.Equal(before, Take(building, upgrade));
        Assert.Equal(0, announcements);
    }
}
