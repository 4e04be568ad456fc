/*
 * Buys legendary upgrades on a full GameScreen and compares the row with the record behind it.
 * Each test sets the premium balance, opens the panel from the menu, takes a record and its row by
 * the same index, and buys by click or by calling Buy. Price, level and balance are then read from
 * the record and the shared state, not from the row's texts alone.
 */
using Halvex.Game.Tests.TestSupport;
using Halvex.Shop;

namespace Halvex.Game.Tests.ui.shop;

/// <summary>The legendary shop on the game screen, reached from the menu bar and bought from as a player would.</summary>
public sealed class LegendaryShopTests : IDisposable
{
    private readonly GameScreen screen = new();

    public void Dispose() => screen.Dispose();

    [Fact]
    public void Buying_a_row_spends_premium_raises_the_level_and_shows_the_total_effect()
    {
        screen.States.Premium.Set(new BigDouble(100));
        screen.OpenMenu(LegendaryPanel.ObjectName);
        var record = screen.States.ListLegendary_Upgrade.Value[0];
        var row = screen.LegendaryUpgradeRow(0)!;
        Assert.Equal("Quantum Tuning (x0)", row.TitleText.Text);
        Assert.Equal("(Tuned at the qubit level: farm yield +5%)", row.DescriptionText.Text);
        // Read at level 0, before the click raises the level from which the price is worked out.
        var price = record.ValueForBuy(1);

        screen.Click(row.buyButton);
        screen.Host.RunFrames(1);

        Assert.Equal(1, record.CurrentLvl);
        Assert.Equal(new BigDouble(100) - price, screen.States.Premium.Value);
        Assert.Equal("Quantum Tuning (x1)", row.TitleText.Text);
        // The brackets around the description are there at level 0 and go with the first purchase.
        Assert.Equal("Tuned at the qubit level: farm yield +5%", row.DescriptionText.Text);
        Assert.Equal(0.05, (double)record.Amelioration!.ValueElement!.Value, 9);
    }

    [Fact]
    public void A_fortune_past_32_bit_floats_only_loses_the_price_and_a_short_balance_buys_nothing()
    {
        // This is 1e40, above the largest 32-bit float (about 3.4e38), so a balance passed through
        // a float would not survive.
        var fortune = new BigDouble(1, 40);
        screen.States.Premium.Set(fortune);
        screen.OpenMenu(LegendaryPanel.ObjectName);
        var record = screen.States.ListLegendary_Upgrade.Value[0];
        var row = screen.LegendaryUpgradeRow(0)!;
        var price = record.ValueForBuy(1);

        row.Buy();
        Assert.Equal(fortune - price, screen.States.Premium.Value);

        screen.States.Premium.Set(BigDouble.Zero);
        row.Buy();
        Assert.Equal(1, record.CurrentLvl);
        Assert.Equal(BigDouble.Zero, screen.States.Premium.Value);
    }

    [Fact]
    public void A_limited_upgrade_hides_its_buy_button_at_its_highest_level()
    {
        // Needs a limited upgrade in the catalogue: FindIndex gives -1 without one, and the
        // indexer below would throw.
        var index = screen.States.ListLegendary_Upgrade.Value.FindIndex(r => r is LegendaryUpgradeLimited);
        var record = screen.States.ListLegendary_Upgrade.Value[index];
        screen.States.Premium.Set(new BigDouble(1, 6));
        screen.OpenMenu(LegendaryPanel.ObjectName);
        var row = screen.LegendaryUpgradeRow(index)!;

        for (var i = 0; i < record.UpgradeNbrMax(); i++)
        {
            row.Buy();
        }

        Assert.True(record.IsCompleted());
        Assert.False(row.buyButton.Owner.ActiveSelf);
        var left = screen.States.Premium.Value;
        // Calls Buy directly, because hiding the button does not by itself prove that a completed
        // upgrade refuses payment.
        row.Buy();
        Assert.Equal(left, screen.States.Premium.Value);
    }
}
