/*
 * Drives one building row through ShopRig, which supplies the money, the shared states, the sounds
 * and the random roll. The figures follow from the rig's building: the first unit costs 100 and
 * each further one 1.1 times the last. Most tests set the states, build the row, set the money,
 * then buy and compare the building, the money and the row's texts. The hold tests instead press
 * the real button and let time pass.
 */
using Halvex.Audio;
using Halvex.Buildings;
using Halvex.Engine.Audio;
using Halvex.SO;

namespace Halvex.Game.Tests.ui.shop;

/// <summary>The building row on the headless screen: prices, purchases, hold-to-buy and the purchase critical strikes.</summary>
public sealed class BuildingRowTests : IDisposable
{
    private readonly ShopRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void The_reduction_bonus_takes_its_share_off_the_price_before_and_after_a_purchase()
    {
        rig.States.BigDouble("bonusReduction").Value = 0.25;
        var building = new Building(ShopRig.Definition(), 0, null);
        var row = rig.BuildingRow(building);
        // A quarter off the base price: 100 × 0.75 = 75.
        Assert.Equal(new BigDouble(75), row.currentPrice);

        rig.Money.Set(100);
        row.Buy();

        Assert.Equal(1, building.CurrentLvl);
        Assert.Equal(new BigDouble(25), rig.Money.Value);
        // The second unit costs 100 × 1.1 = 110, and the reduction brings it to 82.5, so the bonus
        // applies to the grown price.
        Assert.Equal(82.5, (double)row.currentPrice, 9);
        Assert.EndsWith("> 82.50", row.PriceTxt.Text, StringComparison.Ordinal);

        rig.States.BigDouble("bonusReduction").Value = 0;
        // Only the state changed, not the row, so the row has to follow the bonus by itself for
        // the price to return to 110.
        Assert.Equal(110, (double)row.currentPrice, 9);
    }

    // The figure is money per second: one unit yields 1 crypto, worth 2.50 at this crypto value.
    [Theory]
    [InlineData("English", 0, "Plugs into any port and earns <sprite=\"Dollars\" index=0> 2.50 per second.")]
    [InlineData("English", 3, "Plugs into any port and earns <sprite=\"Dollars\" index=0> 7.50 per second.")]
    [InlineData("French", 0, "Se branche sur n'importe quel port et rapporte <sprite=\"Dollars\" index=0> 2.50 par seconde.")]
    [InlineData("French", 3, "Se branche sur n'importe quel port et rapporte <sprite=\"Dollars\" index=0> 7.50 par seconde.")]
    public void A_building_not_yet_owned_describes_its_yield_as_an_owned_one_does(string language, int units, string described)
    {
        rig.Texts.CurrentLang = language;
        rig.States.BigDouble("cryptoValue").Value = 2.5;
        // With no units owned, the row describes the yield of one unit instead of zero. With 3
        // units it gives 3 × 2.50 = 7.50.
        var row = rig.BuildingRow(new Building(ShopRig.Definition(), units, null));

        Assert.Equal(described, row.DescriptionText.Text);
    }

    [Fact]
    public void A_purchase_the_money_does_not_cover_changes_nothing_and_plays_the_refusal()
    {
        var building = new Building(ShopRig.Definition(), 0, null);
        var row = rig.BuildingRow(building);
        // One hundredth short of the price of 100, to test the edge of what the player can afford.
        rig.Money.Set(99.99);

        row.Buy();

        Assert.Equal(0, building.CurrentLvl);
        Assert.Equal(new BigDouble(99.99), rig.Money.Value);
        Assert.Equal([SoundNames.Refuse], rig.Audio.Played);
        Assert.Equal(rig.Wiring.ColorCantBuy.Color, row.buyButton.Colors);
    }

    [Fact]
    public void The_improvement_step_waits_for_its_units_then_sells_once()
    {
        var building = new Building(ShopRig.Definition(), 1, null);
        var row = rig.BuildingRow(building);
        rig.Money.Set(1000);
        Assert.Equal("1 more to unlock", row.PriceUpgradeTxt.Text);

        // Money is ample here, so the refusal comes from the unit count alone: the step needs 2
        // units and the building has 1.
        row.BuyUpgrade();
        Assert.Equal(0, building.CurrentLvlUpgrade);

        row.Buy();
        row.BuyUpgrade();

        Assert.Equal(1, building.CurrentLvlUpgrade);
        // The second unit costs 110 and the improvement 50, leaving 840. The refused attempt took
        // nothing.
        Assert.Equal(1000 - 110 - 50, (double)rig.Money.Value, 9);
        Assert.Equal("+25 %", row.ListUpgradeTxt.Text);
        Assert.Equal("Finished", row.PriceUpgradeTxt.Text);
        Assert.False(row.buyUpgradeButton.Interactable);
    }

    [Fact]
    public void Holding_the_buy_button_buys_at_the_press_then_after_about_0_65_and_0_9_seconds()
    {
        rig.States.Float("buyfrequence").Value = 0.25f;
        var building = new Building(ShopRig.Definition(), 0, null);
        var row = rig.BuildingRow(building);
        rig.Money.Set(1e9);
        // Records the game time of each purchase, so the gaps can be measured apart from when the
        // press began.
        var times = new List<double>();
        rig.States.Event("achatBatimentevent").onEvent += () => times.Add(rig.Host.Context.Time.Time);

        // A hold of 1 s leaves room for repeats at about 0.65 s and 0.9 s. The next would fall at
        // about 1.15 s, after the release, and the extra second below shows that it never comes.
        rig.Hold(row.buyButton, 1.0);
        rig.Host.RunSeconds(1);

        // The first purchase is the press itself; the repeats follow 0.4 s of holding and 0.25 s each.
        Assert.Equal(3, times.Count);
        // Time moves in whole frames, so a repeat may come up to two frames late but never early.
        Assert.InRange(times[1] - times[0], 0.65, 0.65 + (2 * ShopRig.FrameTime));
        Assert.InRange(times[2] - times[0], 0.9, 0.9 + (2 * ShopRig.FrameTime));
        Assert.Equal(3, building.CurrentLvl);
    }

    [Fact]
    public void Letting_go_before_0_4_seconds_buys_only_once()
    {
        var building = new Building(ShopRig.Definition(), 0, null);
        var row = rig.BuildingRow(building);
        rig.Money.Set(1e9);

        // Let go 0.05 s before repeating could start. The two seconds after it would reveal a
        // repeat left running.
        rig.Hold(row.buyButton, 0.35);
        rig.Host.RunSeconds(2);

        Assert.Equal(1, building.CurrentLvl);
    }

    /// <summary>
    /// A strike hits when the roll is at most its chance, so a roll of 0.01 against 0.01 counts.
    /// Doubling turns 0.5 and 0.3 into 1.0 and 0.6: a roll of 0.55 passes both and pays 1 + 10 =
    /// 11, while 0.7 passes only the first and pays 1.
    /// </summary>
    public static TheoryData<float, double[], double, bool, double> Strikes => new()
    {
        // roll, chances, chance bonus, doubled, prestige money paid (strike i pays 10^i)
        { 0.2f, [0.5, 0.3], 0, false, 11 },
        { 0.4f, [0.5, 0.3], 0, false, 1 },
        { 0.4f, [0.5, 0.3], 0.5, false, 11 },
        { 0.55f, [0.5, 0.3], 0, true, 11 },
        { 0.7f, [0.5, 0.3], 0, true, 1 },
        { 0.9f, [0.5, 0.3], 0, false, 0 },
        { 0.01f, [0.01, 0.5, 0.001], 0, false, 11 },
    };

    [Theory]
    [MemberData(nameof(Strikes))]
    public void Every_critical_strike_the_roll_passes_pays_its_prestige_money(float roll, double[] chances, double bonus, bool doubled, double paid)
    {
        rig.Random.Value = roll;
        rig.Content.CriticalStrikes.Clear();
        // Paying 1, 10 and 100 by position makes the sum show which strikes hit: 11 means the
        // first two and not the third.
        rig.Content.CriticalStrikes.AddRange(chances.Select((c, i) => new CriticalStrickSO { Chance = (float)c, Value = 10, MoneyPrestigeWin = Math.Pow(10, i) }));
        rig.States.BigDouble("CriticalClicBonus").Value = bonus;
        rig.States.Bool("bonusCC_ClickkSO").Value = doubled;
        var building = new Building(ShopRig.Definition(), 0, null);
        var row = rig.BuildingRow(building);
        rig.Money.Set(100);

        row.Buy();

        Assert.Equal(paid, (double)rig.States.BigDouble("waitMoneyPrestige").Value, 9);
        Assert.Equal(paid, (double)rig.States.BigDouble("totalMoneyPrestige").Value, 9);
        // The 100 covers exactly one unit, so a balance of zero shows that strikes pay in prestige
        // money only.
        Assert.Equal(BigDouble.Zero, rig.Money.Value);
        Assert.Equal(1, building.CurrentLvl);
    }

    [Fact]
    public void On_max_the_row_follows_the_money_buys_every_unit_it_shows_and_counts_down_to_the_milestone()
    {
        rig.States.Int("multiplicatorBuy").Value = Halvex.Economy.PurchaseQuantity.Max;
        var building = new Building(ShopRig.Definition(), 0, null);
        var row = rig.BuildingRow(building);
        rig.Money.Set(1000);
        // Taken before buying, because the purchase changes both values. The money was set after
        // the row was built, so the row must have followed it.
        var before = (row.quantity, row.PriceTxt.Text);

        row.Buy();

        // Seven units cost 100 + 110 + … + 177.16 = 948.72, within the 1000 available. An eighth
        // at 194.87 would bring the total to 1143.59.
        Assert.Equal(7, before.quantity);
        Assert.StartsWith("x7 ", before.Text, StringComparison.Ordinal);
        Assert.EndsWith("> 948.72", before.Text, StringComparison.Ordinal);
        Assert.Equal(7, building.CurrentLvl);
        // The 51.28 left buys nothing, yet the row still offers 1 unit rather than 0 and marks it
        // as not affordable.
        Assert.Equal((1, false), (row.quantity, row.canBuy));
        Assert.Equal("18 more to x2", row.MilestoneLeftTxt.Text);
    }

    [Fact]
    public void On_next_a_row_exactly_at_a_milestone_offers_the_whole_way_to_the_next_one()
    {
        rig.States.Int("multiplicatorBuy").Value = Halvex.Economy.PurchaseQuantity.NextMilestone;
        var row = rig.BuildingRow(new Building(ShopRig.Definition(), 25, null));

        // At exactly 25 units that milestone is already reached, so the distance is measured to 50
        // and gives 25, not 0.
        Assert.Equal(25, row.quantity);
        Assert.StartsWith("x25 ", row.PriceTxt.Text, StringComparison.Ordinal);
        Assert.Equal("25 more to x4", row.MilestoneLeftTxt.Text);
    }
}
