/*
 * Drives one shop upgrade row on a headless rig and checks what buying does to the money, the
 * premium reward, the target value, the purchase counter and the row's own texts. Each test wraps
 * a definition in an Upgrade, binds a row to it, sets the money and then calls Buy directly. The
 * states are looked up by name in the rig, so the row and the assertions must use the same names
 * to meet on the same values.
 */
using Halvex.Audio;
using Halvex.Engine.Audio;
using Halvex.SO;
using Halvex.Upgrades;

namespace Halvex.Game.Tests.ui.shop;

/// <summary>The upgrade row on the headless screen: purchase steps, the money floor, the lock panel and the last level.</summary>
public sealed class UpgradeRowTests : IDisposable
{
    private readonly ShopRig rig = new();

    public void Dispose() => rig.Dispose();

    private BigDoubleSO Target => rig.States.BigDouble("bonusRendementUpgrade");

    /// <summary>
    /// The price at index n is what level n costs, so index 0 is only a placeholder for the
    /// unbought state and four prices give three levels. The first positional argument is the
    /// unlock quantity: Definition(0, 0, 5) means no lock and a single level at 5.
    /// </summary>
    private UpgradeSO Definition(int quantityForUnlock = 0, params double[] prices) => new()
    {
        Title = "UPGRADE_THERMAL_PASTE_TITLE",
        Description = "UPGRADE_THERMAL_PASTE_DESC",
        Logo = "upgrade_yield",
        LogoDisabled = "upgrade_yield_off",
        ValueElement = Target,
        Value = 0.05,
        Type = TypeUpgrade.Percentage,
        unitValue = UnitValue.Pourcent,
        QuantityForUnlock = quantityForUnlock,
        MoneySpeGagne = 2,
        ListPrice = [.. (prices.Length == 0 ? [0, 10, 50, 200] : prices).Select(p => new BigDouble(p))],
    };

    [Fact]
    public void A_purchase_pays_earns_the_premium_reward_applies_the_level_and_counts_itself()
    {
        var upgrade = new Upgrade(Definition(), 0, null);
        var row = rig.UpgradeRow(upgrade);
        rig.Money.Set(60);
        // The parentheses mark a preview: at level 0 the text shows what the first level would
        // give, and they go once a level is owned.
        Assert.Equal("(Cooler chips mine faster: farm yield +5%)", row.DescriptionText.Text);

        row.Buy();
        row.Buy();

        // The two purchases cost 10 + 50, exactly the 60 set above. They earn 2 premium each, so
        // 4, and raise the target to 2 × 0.05 = 0.1. Two of three levels is 67%, and the next
        // price shown is 200.
        Assert.Equal(2, upgrade.CurrentLvl);
        Assert.Equal(BigDouble.Zero, rig.Money.Value);
        Assert.Equal(new BigDouble(4), rig.States.BigDouble("moneySpePlayer").Value);
        Assert.Equal(0.1, (double)Target.Value, 12);
        Assert.Equal(2, rig.States.Int("nbrUpgradeBuy").Value);
        Assert.Equal("Cooler chips mine faster: farm yield +10%", row.DescriptionText.Text);
        Assert.Equal("Bonus: 10%", row.bonusValueText.Text);
        Assert.Equal("67%", row.AvancementTxt.Text);
        Assert.EndsWith("> 200.00", row.PriceTxt.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void Money_far_past_32_bit_floats_keeps_everything_but_the_price()
    {
        var upgrade = new Upgrade(Definition(0, 0, 1, 1), 0, null);
        var row = rig.UpgradeRow(upgrade);
        // This is 10 to the power 40, beyond the largest float of about 3.4 × 10^38, so a price or
        // balance passed through a float would overflow.
        var fortune = new BigDouble(1, 40);
        rig.Money.Set(fortune);

        row.Buy();

        Assert.Equal(fortune - BigDouble.One, rig.Money.Value);
        Assert.True(rig.Money.Value > new BigDouble(float.MaxValue));
        Assert.Equal(1, upgrade.CurrentLvl);
    }

    [Fact]
    public void The_lock_panel_counts_down_the_upgrade_purchases_still_needed()
    {
        var upgrade = new Upgrade(Definition(quantityForUnlock: 3), 0, null);
        var row = rig.UpgradeRow(upgrade);
        var purchases = rig.States.Int("nbrUpgradeBuy");
        rig.Money.Set(1000);
        Assert.True(row.panelLock.Owner.ActiveSelf);
        Assert.Equal("Upgrades left to unlock: 3", row.nbrLockText.Text);

        // The money would cover the price of 10, so only the lock can keep the level at 0.
        row.Buy();
        Assert.Equal(0, upgrade.CurrentLvl);

        // The counter is set directly and no frame is run, so the row has to react to the change
        // itself: 3 needed less 1 leaves 2.
        purchases.Value = 1;
        Assert.Equal("Upgrades left to unlock: 2", row.nbrLockText.Text);
        purchases.Value = 3;

        Assert.False(row.panelLock.Owner.ActiveSelf);
        row.Buy();
        Assert.Equal(1, upgrade.CurrentLvl);
    }

    [Fact]
    public void At_the_highest_level_the_buy_button_hides_and_a_press_stays_silent()
    {
        var upgrade = new Upgrade(Definition(0, 0, 5), 0, null);
        var row = rig.UpgradeRow(upgrade);
        rig.Money.Set(100);

        row.Buy();
        Assert.Equal([SoundNames.Buy], rig.Audio.Played);
        // The only level is already owned, so this press must neither charge (100 - 5 stays 95)
        // nor play a second sound.
        row.Buy();

        Assert.True(upgrade.IsCompleted());
        Assert.False(row.buyButton.Owner.ActiveSelf);
        Assert.True(row.completedText.Owner.ActiveSelf);
        Assert.Equal("Finished", row.completedText.Text);
        Assert.Equal(new BigDouble(95), rig.Money.Value);
        Assert.Equal([SoundNames.Buy], rig.Audio.Played);
    }

    [Fact]
    public void The_progress_bar_slides_to_the_new_level_in_about_a_tenth_of_a_second()
    {
        var upgrade = new Upgrade(Definition(), 0, null);
        var row = rig.UpgradeRow(upgrade);
        rig.Money.Set(10);

        row.Buy();
        rig.Host.RunFrames(3);
        // After three frames the bar must have left 0 but not yet reached its goal of 1/3, which
        // proves that it slides and does not jump.
        Assert.InRange(row.avancement.Value, 0.01f, 0.3f);
        rig.Host.RunSeconds(0.1);

        Assert.Equal(1f / 3, row.avancement.Value, 5);
    }
}
