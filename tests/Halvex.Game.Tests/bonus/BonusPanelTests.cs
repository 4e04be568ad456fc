/*
 * Plays the Bonuses panel of a loaded game by clicking its rows and buttons, then checks the game
 * state, the popup and the texts on screen. A test opens the rig, runs the host until the game has
 * loaded, acts through the screen and runs a few frames so that the interface can react before the
 * asserts. Load freezes game time so that remaining times stay exact; the test that needs a
 * countdown opens the rig itself. Screen and Running look up the host and the game on each use, so
 * they still work after a restart within one test.
 */
using Halvex.Game.Tests.lifecycle;
using Halvex.Game.Tests.TestSupport;
using Halvex.SO;

namespace Halvex.Game.Tests.bonus;

/// <summary>The Bonuses panel played as a player plays it, on the game screen.</summary>
public sealed class BonusPanelTests : IDisposable
{
    private readonly GameRig rig = new();

    public void Dispose() => rig.Dispose();

    private GameScreen Screen => GameScreen.Of(rig.Host);

    private BonusActifsSO Running => rig.Game.States.lesBonusActifs;

    /// <summary>
    /// The time scale goes to 0 between opening and loading, so no loading frame takes time off a
    /// running bonus. Calling it again after a quit opens the saved game anew.
    /// </summary>
    private void Load()
    {
        rig.Open();
        rig.Host.Context.Time.TimeScale = 0f;
        rig.Host.RunUntilLoaded(keepVersion: true);
    }

    [Fact]
    public void A_bonus_bought_in_the_shop_and_activated_from_the_inventory_still_runs_after_a_quit_and_a_restart()
    {
        Load();
        rig.Game.States.Premium.Set(new BigDouble(25));
        Screen.OpenBonuses(2);
        Screen.Click(Screen.BonusShopRow("overclock_x2").buyButton);
        rig.Host.RunFrames(1);
        // Read now, because activating uses up the unit and the restart replaces the state.
        var afterPurchase = (rig.Game.States.Premium.Value, rig.Game.States.inventaireBonus.Quantite(Running.Lesbonus[0]), rig.Game.States.Inventory.Unseen.Value);

        Screen.OpenBonuses(0);
        Screen.Click(Screen.InventoryRow("overclock_x2")!.activateButton);
        rig.Host.RunFrames(2);
        // The list is fixed here, since Running is read again after the restart, when 840 seconds
        // are left instead of 900.
        var running = Running.BonusActifs.Select(b => (b.Bonus.Name, b.TempsRestant)).ToList();
        rig.Host.Quit();

        // Closed for a minute: the bonus ran on.
        rig.Clock.Advance(TimeSpan.FromSeconds(60));
        Load();

        // 25 of currency less the price of 10 leaves 15, with one unit owned and one not yet seen.
        Assert.Equal((new BigDouble(15), 1, 1), afterPurchase);
        Assert.Equal([("overclock_x2", 900.0)], running);
        Assert.Empty(rig.Game.States.inventaireBonus.Inventaire);
        Assert.Equal([("overclock_x2", 840.0)], Running.BonusActifs.Select(b => (b.Bonus.Name, b.TempsRestant)));
        // 900 − 60 = 840 seconds, which is 14 minutes.
        Assert.Equal("00:14:00", rig.Host.Scene.Root.GetComponentInChildren<BonusActifUI>()!.tempsRestantTxt.Text);
    }

    /// <summary>
    /// Columns: label, other bonuses running, copies of the clicked one running, expected popup. In
    /// the second case 3 + 2 = 5 meets both limits at once, so the text shows which test comes
    /// first.
    /// </summary>
    public static TheoryData<string, int, int, string> Refusals => new()
    {
        { "five others run", 5, 0, "Five bonuses are already running. Wait until one ends before starting another." },
        { "this one runs as often as it may, even with the five full: that test comes first", 3, 2, "This bonus is already running as many times as it can. Wait until one ends." },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_refused_activation_says_why_in_a_popup_and_the_unit_stays(string because, int others, int same, string text)
    {
        Load();
        var overclock = Running.Lesbonus[0];
        for (var i = 0; i < others; i++)
        {
            // Gives catalogue positions 1 to 5, skipping position 0, which is the bonus under
            // test; with five others none runs twice.
            Running.Add(Running.Lesbonus[1 + (i % 5)]);
        }

        for (var i = 0; i < same; i++)
        {
            Running.Add(overclock);
        }

        rig.Game.States.inventaireBonus.Add(overclock);
        Screen.OpenBonuses(0);
        Screen.Click(Screen.InventoryRow("overclock_x2")!.activateButton);
        rig.Host.RunFrames(2);

        // A plain equality would not show the label, so the message carries it together with the
        // text actually shown.
        Assert.True(text == Screen.PopupText, because + ": " + Screen.PopupText);
        Assert.Equal(1, rig.Game.States.inventaireBonus.Quantite(overclock));
        // The refused click neither started a bonus nor ended one: both cases stay at five.
        Assert.Equal(others + same, Running.TotalBonusBonus());
    }

    // The shares are 32-bit floats: 0.3 × 100 is 30.000002 as a float.
    [Theory]
    [InlineData(0.3f, 0.0, "30.00%")]
    [InlineData(0.3f, 0.15, "45.00%")]
    public void A_time_lapse_in_the_shop_writes_the_offline_share_as_the_offline_window_does(float share, double upgrades, string shown)
    {
        Load();
        rig.Game.States.pourcentageRendement.Value = share;
        rig.Game.States.pourcentageBonusRendement.Value = new BigDouble(upgrades);

        Screen.OpenBonuses(2);
        rig.Host.RunFrames(2);

        // Compares the end of the sentence only, as the amount before it is not under test. The
        // two shares add up: 0.3 + 0.15 gives 45.00%.
        Assert.EndsWith($"at your offline share of {shown}.", Screen.BonusShopRow("timelaps_1h").Description.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void The_lock_covers_the_button_of_a_bonus_out_of_reach_and_takes_its_press()
    {
        Load();
        // Ten units of the first building bring bonus 0 within reach, while bonus 1 stays locked.
        rig.Game.States.ListBuilding.Value[0].CurrentLvl = 10;
        Screen.OpenBonuses(1);
        var locked = Screen.RechargeableRow(1);
        var open = Screen.RechargeableRow(0);

        Screen.Click(locked.activateButton);
        Screen.Click(open.activateButton);
        rig.Host.RunFrames(1);

        Assert.True(locked.panelLock.Owner.ActiveInHierarchy);
        Assert.False(open.panelLock.Owner.ActiveInHierarchy);
        Assert.Equal(BigDouble.Zero, rig.Game.States.Powers.Records[1].Bonus!.Recharge!.Value);
        // The recharge still equals its full duration because the frame after the click ran with
        // time frozen.
        Assert.Equal(rig.Game.States.Powers.Records[0].RechargeDuration(), rig.Game.States.Powers.Records[0].Bonus!.Recharge!.Value);
        Assert.True(rig.Game.States.bonusAntiChauffeClickSO.Value);
        Assert.False(open.activateButton.Owner.ActiveSelf);
    }

    [Fact]
    public void A_bonus_whose_time_runs_out_leaves_the_strip_and_the_list_on_the_next_frame()
    {
        // Load is not used here, as it would freeze the countdown this test waits for.
        rig.Open();
        rig.Host.RunUntilLoaded(keepVersion: true);
        var brief = Bonuses.Timed("brief", duration: 1);
        Running.Add(brief);
        // Four frames of 0.25 add up to exactly 1 second, so the bonus stands at 0 without
        // rounding.
        rig.Host.RunSeconds(1, frameTime: 0.25f);
        // At zero the bonus is still listed; it goes in the frames that follow.
        var atZero = (Running.BonusActifs.Count, Running.BonusActifs.FirstOrDefault()?.TempsRestant);

        rig.Host.RunFrames(2, frameTime: 0.25f);

        Assert.Equal((1, (double?)0), atZero);
        Assert.Empty(Running.BonusActifs);
        Assert.Null(rig.Host.Scene.Root.GetComponentInChildren<BonusActifUI>());
    }

    [Fact]
    public void A_game_loaded_again_in_place_shows_each_running_bonus_once()
    {
        Load();
        Running.Add(Running.Lesbonus[0]);
        rig.Game.Save();

        rig.Game.ReloadInPlace();
        rig.Host.RunUntilLoaded(keepVersion: true);
        rig.Host.RunFrames(2);

        var items = new List<BonusActifUI>();
        rig.Host.Scene.Root.GetComponentsInChildren(items);
        // Comparing whole sequences catches a leftover item, which would make the strip longer
        // than the running list.
        Assert.Equal(Running.BonusActifs, items.Select(item => item.BonusActif));
    }

    /// <summary>
    /// Fractions are cut, not rounded: 59.99 stays at 59. Hours wrap at a day: 90000 seconds are 25
    /// hours and show as 01.
    /// </summary>
    [Theory]
    [InlineData(3661.7, "01:01:01")]
    [InlineData(90000, "01:00:00")]
    [InlineData(59.99, "00:00:59")]
    [InlineData(0, "00:00:00")]
    public void The_strip_shows_whole_seconds_as_hours_of_the_day_minutes_and_seconds(double seconds, string shown)
    {
        // Exactly the length of hh:mm:ss; Format fills the caller's buffer, and a position left
        // unwritten would fail the comparison.
        var text = new char[8];

        BonusActifUI.Format(seconds, text);

        Assert.Equal(shown, new string(text));
    }

    /// <summary>
    /// The sponsor adds 2 to the multiplier, so 1.5 shows as x3.5, and a total of 0 shows nothing.
    /// 1.125 comes out as x1.12, not x1.13.
    /// </summary>
    [Theory]
    [InlineData(0f, false, "")]
    [InlineData(0f, true, "x2")]
    [InlineData(1.5f, true, "x3.5")]
    [InlineData(1.125f, false, "x1.12")]
    public void The_header_shows_the_click_multiplier_and_the_sponsor_bonus(float multiplier, bool sponsor, string shown)
    {
        Load();
        rig.Game.States.multiplicateur.Value = multiplier;
        rig.Game.States.Adverts.ShowDoubleYield(sponsor);
        var header = rig.Host.Scene.Root.GetComponentInChildren<Halvex.Scenes.HeaderBonusValue>()!;

        header.UpdateInfoBonus();

        Assert.Equal(shown, header.BonusValueUI.Text);
    }
}
