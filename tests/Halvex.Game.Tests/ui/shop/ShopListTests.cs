/*
 * Exercises the shop's building list manager, multiplier button and upgrade list manager without a
 * real screen. xUnit makes a new instance of the class for a test case, so a test starts from its
 * own ShopRig, which is disposed after it. The tests change the state objects held by the rig, or
 * press the controls, and then compare those states with the rows shown. The managers are given
 * the same list objects that the tests edit, so raising a level in a test stands for a purchase.
 * The managers are started by hand, after the test has put its starting state in place.
 */
using Halvex.Buildings;
using Halvex.Engine.Ui;
using Halvex.SO;
using Halvex.Shop;

namespace Halvex.Game.Tests.ui.shop;

/// <summary>The building list manager and the multiplier button, with the authored building catalogue.</summary>
public sealed class ShopListTests : IDisposable
{
    private readonly ShopRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Looked up by key in the rig's states at each use. The manager is given this same list, which
    /// is how it notices the levels raised here.
    /// </summary>
    private ListBuildingValue Player => rig.States.ListBuilding("ListBuilding");

    /// <summary>
    /// Builds a manager over a catalogue of the given size and returns it not yet started, so that
    /// a test can first fill the player's list and then choose Init or Starting.
    /// </summary>
    private (BuildingListManager Manager, ListViewController<Building> View) Manager(int definitions = 3)
    {
        // The definitions are separate objects with equal values, so rows can be told apart by
        // position, count and level, but not by title or price.
        var catalogue = new ListValue { Value = [.. Enumerable.Range(0, definitions).Select(_ => ShopRig.Definition())] };
        var holder = UiFactory.Container(rig.Canvas, "Manager").Owner;
        var view = UiFactory.ListView<Building>(holder, "List", row => ShopRowFactory.BuildingRow(row, rig.Wiring), ShopRowFactory.RowHeight);
        var manager = holder.AddComponent(new BuildingListManager
        {
            buildingControler = view,
            ListValue = catalogue,
            ListValuePlayer = Player,
            achatBatimentevent = rig.States.Event("achatBatimentevent"),
        });
        return (manager, view);
    }

    [Fact]
    public void The_first_unit_of_the_newest_building_opens_the_next_one_and_later_units_do_not()
    {
        var (manager, view) = Manager();
        manager.Init();
        rig.Host.RunFrames(1);

        // Level 0 to 1 on the newest building, so the list grows from one to two. CurrentNbBuild
        // is 1 at that point, one less than the number of buildings listed.
        Player.Value[0].CurrentLvl += 1;
        Assert.Equal(2, Player.Value.Count);
        Assert.Equal(2, view.Count);
        Assert.Equal(1, manager.CurrentNbBuild);

        // Of these three units, the one that opens a building is the first unit of the second
        // building, which takes the list from 2 to 3.
        Player.Value[0].CurrentLvl += 1;
        Player.Value[1].CurrentLvl += 1;
        Player.Value[1].CurrentLvl += 1;
        Assert.Equal(3, Player.Value.Count);

        // This is also a first unit of the newest building, but the catalogue of three is used up,
        // so the list has to stay at 3.
        Player.Value[2].CurrentLvl += 1;
        Assert.Equal(3, Player.Value.Count);
        Assert.Equal(3, view.Count);
    }

    [Fact]
    public void Buying_through_the_row_opens_the_next_building_row()
    {
        var (manager, view) = Manager();
        manager.Init();
        rig.Host.RunFrames(2);
        // The first unit costs the base price of 100, so 1000 is enough for the purchase to go
        // through.
        rig.Money.Set(1000);

        ((BuildingListItemView)view.RowFor(0)!).Buy();
        rig.Host.RunFrames(1);

        Assert.Equal(2, view.Count);
        // The titles are alike, so it is the x0 that shows this row to be the newly opened
        // building and not the one just bought.
        Assert.Equal("USB Stick Miner (x0)", ((BuildingListItemView)view.RowFor(1)!).TitleText.Text);
    }

    [Fact]
    public void A_loaded_list_whose_newest_building_was_bought_gets_its_next_one_at_start()
    {
        var (manager, view) = Manager();
        // The list is filled before Starting, as a load would leave it. Its newest building has
        // level 1, so no later level change will announce that the next one is due, and Starting
        // has to find that out itself.
        Player.Add(new Building(ShopRig.Definition(), 4, null));
        Player.Add(new Building(ShopRig.Definition(), 1, null));

        rig.Host.RunFrames(1);
        manager.Starting();

        Assert.Equal(3, Player.Value.Count);
        Assert.Equal(3, view.Count);
        Assert.Contains(rig.Host.Log.Lines, line => line.Message.Contains("The next building is offered.", StringComparison.Ordinal));
    }

    [Fact]
    public void The_multiplier_cycles_its_list_and_every_building_row_reprices()
    {
        var button = UiFactory.Button(rig.Canvas, "Multiplier", string.Empty);
        var label = button.Caption!;
        button.Owner.AddComponent(new BuyMultiplicatorButton
        {
            multiplicatorBuyButton = button,
            multiplicatorBuyButtonTxt = label,
            multiplier = new Economy.PurchaseMultiplier(rig.States.Int("multiplicatorBuy")),
            multiplicatorArray = [1, 10, 100],
            texts = rig.Texts,
        });
        var first = rig.BuildingRow(new Building(ShopRig.Definition(), 0, null));
        var second = rig.BuildingRow(new Building(ShopRig.Definition(), 5, null));
        // One entry for the opening state and one after each press. Five presses pass the three
        // numbers, Max and Next and come back to the first, so six entries cover the full cycle.
        var seen = new List<(string Label, double First, double Second)>();
        void Look() => seen.Add((label.Text, (double)first.currentPrice, (double)second.currentPrice));

        Look();
        for (var press = 0; press < 5; press++)
        {
            button.Click();
            Look();
        }

        // The growth is authored as a 32-bit float: 0.1f is a little above 0.1.
        const double q = 0.1f;
        // Sum of a geometric series: the units bought from a level on, each dearer than the last
        // by the factor 1 + q. From level 0, 10 units cost about 100 * (1.1^10 - 1) / 0.1 =
        // 1593.74; from level 5, one unit costs about 100 * 1.1^5 = 161.05.
        double Price(int level, int units) => 100 * Math.Pow(1 + q, level) * (Math.Pow(1 + q, units) - 1) / q;
        Assert.Equal(["x 1", "x 10", "x 100", "Max", "Next", "x 1"], seen.Select(s => s.Label));
        // Max and Next hold no number of units to parse, so their prices are left out of this
        // check.
        foreach (var (text, firstPrice, secondPrice) in seen.Where(s => s.Label.StartsWith("x ", StringComparison.Ordinal)))
        {
            var units = int.Parse(text[2..], System.Globalization.CultureInfo.InvariantCulture);
            Assert.Equal(Price(0, units), firstPrice, 1e-3);
            Assert.Equal(Price(5, units), secondPrice, 1e-3);
        }
    }

    [Fact]
    public void A_prestige_reset_remakes_the_ordinary_upgrades_at_level_0_and_keeps_the_special_ones()
    {
        var holder = UiFactory.Container(rig.Canvas, "Upgrades").Owner;
        var ordinaryView = UiFactory.ListView<Halvex.Upgrades.Upgrade>(holder, "Ordinary", row => ShopRowFactory.UpgradeRow(row, rig.Wiring, rig.Content.Shop.Upgrades, "Dollars"), ShopRowFactory.RowHeight);
        var specialView = UiFactory.ListView<Halvex.Upgrades.Upgrade>(holder, "Special", row => ShopRowFactory.UpgradeRow(row, rig.Wiring, rig.Content.Shop.SpecialUpgrades, "prestige_coins"), ShopRowFactory.RowHeight);
        var ordinary = rig.States.ListUpgrade("ListUpgrade");
        var special = rig.States.ListUpgrade("ListUpgrade_spe");
        ordinary.Reset(rig.Content.Upgrades);
        special.Reset(rig.Content.UpgradesSpe);
        ordinary.Value[0].CurrentLvl = 3;
        special.Value[0].CurrentLvl = 2;
        // The levels were written straight into the records, so the bonus totals are worked out
        // from both lists before the manager starts.
        ListUpgradeValue.MiseAJour(ordinary, special);
        var manager = holder.AddComponent(new UpgradeListManager
        {
            upgradeController = ordinaryView,
            ListValue = rig.Content.Upgrades,
            ListUpgrade = ordinary,
            upgradeController_spe = specialView,
            ListValue_spe = rig.Content.UpgradesSpe,
            ListUpgrade_spe = special,
        });
        manager.Starting();
        // Level 3 of the first ordinary upgrade gives 0.15. Checking it before the reset makes the
        // zero further down meaningful.
        Assert.Equal(0.15, (double)rig.States.BigDouble("bonusRendementUpgrade").Value, 12);

        manager.Raz();

        Assert.Equal(rig.Content.Upgrades.Value.Count, ordinaryView.Count);
        // Read from the list again, since the reset remakes the ordinary records and one fetched
        // earlier could be out of date.
        Assert.All(ordinary.Value, record => Assert.Equal(0, record.CurrentLvl));
        Assert.Equal(BigDouble.Zero, rig.States.BigDouble("bonusRendementUpgrade").Value);
        Assert.Equal(2, special.Value[0].CurrentLvl);
        Assert.Equal(0.2, (double)rig.States.BigDouble("bonusRendementUpgrade_spe").Value, 12);
        Assert.Equal(rig.Content.UpgradesSpe.Value.Count, specialView.Count);
    }
}
