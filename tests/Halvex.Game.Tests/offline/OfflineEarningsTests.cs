/*
 * Checks what a farm earns while the window is paused, and the popup shown on return. Away
 * prepares the farm, pauses it, advances the clock, resumes and returns the money gained; the
 * tests then read the popup and the battery levels. The pay is already in the balance when the
 * popup opens, so collecting only refills the batteries, and the sponsor break can add the same
 * amount once more.
 */
using Halvex.Game.Tests.lifecycle;
using Halvex.Game.Tests.TestSupport;
using Halvex.Offline;

namespace Halvex.Game.Tests.offline;

/// <summary>Time away on the game screen: minimised, the clock moves on, and the window comes back.</summary>
public sealed class OfflineEarningsTests : IDisposable
{
    private readonly GameRig rig = new();

    public void Dispose() => rig.Dispose();

    private OffLinePanel Panel => (OffLinePanel)rig.Popups.offLinePopup!;

    private BigDouble Money => rig.Game.States.Money.Value;

    private float[] Levels(int count) => [.. rig.Session.Content.Batteries.Slots.Take(count).Select(s => s.Value)];

    /// <summary>Loads a farm with <paramref name="batteries"/> of <paramref name="secondsPerBattery"/>, then stays away <paramref name="secondsAway"/>.</summary>
    private BigDouble Away(int batteries, double secondsPerBattery, double secondsAway, bool producing = true)
    {
        rig.Load();
        if (!producing)
        {
            foreach (var building in rig.Game.States.ListBuilding.Value)
            {
                building.CurrentLvl = 0;
            }

            // One frame lets the game take in the levels set to zero before time is frozen.
            rig.Host.RunFrames(1);
        }

        // Stops ordinary production, so the difference returned is the pay for the time away and
        // nothing else.
        rig.Host.Context.Time.TimeScale = 0f;
        rig.Game.States.Batteries.Set(batteries);
        // Makes the slots follow the new count before the batteries are drained.
        rig.Host.Scene.Root.GetComponentInChildren<BuyBatteryPanel>(includeInactive: true)!.LoadOption();
        rig.Game.States.OfflineCapacity.Set(secondsPerBattery);
        rig.Game.States.IdleModeBonus.Value = new BigDouble(0.5);
        rig.Host.Pause();
        // Read after pausing and before the clock moves, so that it is the balance the pay is
        // added to.
        var before = Money;
        rig.Clock.Advance(TimeSpan.FromSeconds(secondsAway));
        rig.Host.Resume();
        return Money - before;
    }

    /// <summary>A new farm's USB stick mines 0.5 a second, 0.75 with an idle bonus of 50 %; 30 % of that is paid away.</summary>
    private const double PayPerSecondAway = 0.75 * 0.3;

    /// <summary>
    /// Paid time is the time away, capped by the batteries: two of 3 h cover 6 h out of 8. With
    /// three of 1 h, 1.5 h away empties the last and half of the second, and 10 minutes takes a
    /// sixth of the last.
    /// </summary>
    [Theory]
    [InlineData(2, 3 * 3600, 8 * 3600, 6 * 3600, new[] { 0f, 0f })]
    [InlineData(3, 3600, 1.5 * 3600, 1.5 * 3600, new[] { 1f, 0.5f, 0f })]
    [InlineData(3, 3600, 10 * 60, 10 * 60, new[] { 1f, 1f, 5f / 6f })]
    public void The_popup_shows_the_time_paid_and_drains_the_last_batteries_first_then_collecting_refills_them(
        int batteries, double secondsPerBattery, double secondsAway, double paid, float[] levels)
    {
        var earned = Away(batteries, secondsPerBattery, secondsAway);

        // In the first row, 21600 s at 0.225 a second make 4860.
        Assert.Equal(paid * PayPerSecondAway, (double)earned, 2);
        Assert.NotEqual(BigDouble.Zero, earned);
        Assert.True(Panel.Owner.ActiveSelf);
        Assert.Equal(levels, Levels(batteries));
        Assert.Contains(Autre.Convert.ConvertSecondes((int)paid), Panel.descrip1!.Text, StringComparison.Ordinal);
        Assert.Contains(Autre.Convert.ConvertMoney(earned, true, false, false), Panel.TotalSous.Text, StringComparison.Ordinal);
        Assert.Contains("30.00", Panel.TotalSous.Text, StringComparison.Ordinal);
        // The share of the whole capacity, rounded: 5400 s of 10800 give 50 %, and 600 s of 10800
        // give 6 %.
        Assert.StartsWith(Math.Round(paid / (batteries * secondsPerBattery) * 100) + " %", Panel.BatteryUse.Text, StringComparison.Ordinal);

        Assert.Contains(Autre.Convert.ConvertSecondes((int)(batteries * secondsPerBattery)), Panel.BatteryUse.Text, StringComparison.Ordinal);

        var collected = Money;
        Panel.yesButton!.Click();
        // The button is disabled at once, so a second click cannot collect again while the
        // batteries refill.
        Assert.False(Panel.yesButton.Interactable);
        rig.Host.RunSeconds(3);

        Assert.All(Levels(batteries), level => Assert.Equal(1f, level));
        Assert.False(Panel.Owner.ActiveSelf);
        Assert.Equal(collected, Money);
    }

    /// <summary>
    /// The popup needs at least 150 seconds, though 149 are still paid. The last row is long enough
    /// but its buildings are at level 0, so there is neither pay nor popup.
    /// </summary>
    [Theory]
    [InlineData(149, true, true, false)]
    [InlineData(150, true, true, true)]
    [InlineData(3600, false, false, false)]
    public void Money_is_paid_for_any_time_away_and_the_popup_waits_for_150_seconds_and_a_yield(double secondsAway, bool producing, bool paid, bool popup)
    {
        var earned = Away(2, 3600, secondsAway, producing);

        Assert.Equal(paid, earned > BigDouble.Zero);
        Assert.Equal(popup, Panel.Owner.ActiveSelf);
    }

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 1)]
    public void Double_it_plays_a_sponsor_break_above_the_popup_that_pays_the_time_away_again_when_watched_to_the_end(bool watched, int timesPaid)
    {
        var earned = Away(2, 3 * 3600, 8 * 3600);
        // The balance before the pay, from which the final assertion counts one or two payments.
        var before = Money - earned;
        var screen = GameScreen.Of(rig.Host);
        var popups = rig.Popups;
        var sponsor = rig.Host.Scene.Root.GetComponentInChildren<SponsorBreak>(includeInactive: true)!;
        var twice = Panel.DoubleReward!.RewardsButton;
        rig.Host.RunSeconds(1);

        Assert.True(twice.Owner.ActiveInHierarchy);
        Assert.True(twice.Interactable);
        Assert.Equal("Double it", GameScreen.Caption(twice));

        screen.Click(twice);
        rig.Host.RunSeconds(1);
        // The offer names the same amount as was paid for the time away.
        Assert.Contains(Autre.Convert.ConvertMoney(earned, abr: true, comptDecilmal: false, reduceMoinsDeMilleNumber: false) + " money?", popups.confirmPopup.descrip1!.Text, StringComparison.Ordinal);
        screen.Click(popups.confirmPopup.yesButton!);
        rig.Host.RunSeconds(1);
        Assert.True(sponsor.IsShowing);

        // The break covers the popup: its Collect button cannot be reached.
        screen.Click(Panel.yesButton!);
        Assert.True(Panel.yesButton!.Interactable);
        Assert.Equal(before + earned, Money);

        if (watched)
        {
            // One second more than the break lasts, so it ends by itself; the popup then closes
            // without a click on Collect.
            rig.Host.RunSeconds(sponsor.Length + 1);
        }
        else
        {
            // Skipping pays nothing more and leaves the popup open. The message that appears has
            // to be closed before Collect can be clicked.
            screen.Click(sponsor.skipButton);
            rig.Host.RunSeconds(1);
            Assert.True(Panel.Owner.ActiveSelf);
            Assert.Equal(before + earned, Money);
            screen.Click(popups.InfoPopup.yesButton!);
            rig.Host.RunSeconds(1);
            screen.Click(Panel.yesButton);
        }

        rig.Host.RunSeconds(3);
        Assert.False(sponsor.IsShowing);
        Assert.False(Panel.Owner.ActiveSelf);
        // With 4860 earned, watching to the end adds 9720 in all and skipping leaves 4860.
        Assert.Equal((double)(before + (earned * timesPaid)), (double)Money, 6);
    }
}
