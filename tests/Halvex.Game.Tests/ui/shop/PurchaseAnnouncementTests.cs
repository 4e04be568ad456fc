/*
 * Checks the order of events inside a purchase for three kinds of shop purchase. Row builds the
 * matching row and hands back two delegates, one that buys and one that reads the current price.
 * The test listens to the purse and notes the price at each change, then expects one note that
 * already holds the new price.
 */
using Halvex.Buildings;
using Halvex.SO;
using Halvex.Upgrades;

namespace Halvex.Game.Tests.ui.shop;

/// <summary>A purchase changes the money once, after the row has repriced: the row never shows the new money with the old price.</summary>
public sealed class PurchaseAnnouncementTests : IDisposable
{
    private readonly ShopRig rig = new();
    private readonly List<string> pricesShownAtEachChange = [];

    public void Dispose() => rig.Dispose();

    public static TheoryData<string> Purchases => new() { "building units", "building improvement", "upgrade level" };

    [Theory]
    [MemberData(nameof(Purchases))]
    public void One_change_per_purchase_with_the_new_price_already_in_place(string purchase)
    {
        rig.Money.Set(1000);
        var (buy, price) = Row(purchase);
        // Subscribed after the purse is filled, so that the change from setting 1000 is not
        // counted.
        rig.Money.Changed += _ => pricesShownAtEachChange.Add(price());
        var before = price();

        buy();

        // Fails on no change as well as on two, and returns the price seen at the one change.
        var after = Assert.Single(pricesShownAtEachChange);
        Assert.NotEqual(before, after);
        Assert.Equal(price(), after);
    }

    private (Action Buy, Func<string> Price) Row(string purchase)
    {
        switch (purchase)
        {
            case "building units":
            {
                var row = rig.BuildingRow(new Building(ShopRig.Definition(), 0, null));
                return (row.Buy, () => row.currentPrice.ToString());
            }

            case "building improvement":
            {
                var definition = ShopRig.Definition();
                // A second priced step is needed here: the price goes from 50 to 80, so old and
                // new can be told apart. Two owned units meet the minimum of the first step.
                definition.Upgrades = [new BuildingUpgrade { Price = 50, PercentageUpgrade = 0.25, MinimumQuantity = 2 }, new BuildingUpgrade { Price = 80, PercentageUpgrade = 0.25, MinimumQuantity = 2 }, new BuildingUpgrade()];
                var row = rig.BuildingRow(new Building(definition, 2, null));
                return (row.BuyUpgrade, () => row.currentUpgradePrice.ToString());
            }

            // Takes "upgrade level" and any name without a case above, so a new kind of purchase
            // needs its own case.
            default:
            {
                var row = rig.UpgradeRow(new Upgrade(UpgradeDefinition(), 0, null));
                return (row.Buy, () => row.currentPrice.ToString());
            }
        }
    }

    /// <summary>
    /// The list prices differ from level to level, which the test needs to see a change.
    /// </summary>
    private UpgradeSO UpgradeDefinition() => new()
    {
        Title = "UPGRADE_THERMAL_PASTE_TITLE",
        Description = "UPGRADE_THERMAL_PASTE_DESC",
        Logo = "upgrade_yield",
        LogoDisabled = "upgrade_yield_off",
        ValueElement = rig.States.BigDouble("bonusRendementUpgrade"),
        Value = 0.05,
        Type = TypeUpgrade.Percentage,
        unitValue = UnitValue.Pourcent,
        ListPrice = [new BigDouble(10), new BigDouble(50), new BigDouble(200)],
    };
}
