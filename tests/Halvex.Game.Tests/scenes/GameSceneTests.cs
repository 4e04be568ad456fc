/*
 * Drives the game screen through GameScreen as a player would, with taps, clicks and keys, and
 * checks the texts shown and the states behind them. Each test gets a new screen, so money, levels
 * and clicks start from a new farm. A test sets a state directly when the way there is not its
 * subject, then runs a frame or more so that the labels catch up. The farm goes on producing as
 * frames run, so amounts of money are checked against ranges or differences.
 */
using Halvex.Engine.Input;
using Halvex.Engine.Ui;
using Halvex.Game.Tests.TestSupport;

namespace Halvex.Game.Tests.scenes;

/// <summary>The game screen on the headless host: mine, buy, watch the farm produce.</summary>
public sealed class GameSceneTests : IDisposable
{
    private readonly GameScreen screen = new();

    public void Dispose() => screen.Dispose();

    /// <summary>
    /// One stick at 1.00 per second makes about 10 in ten seconds; the range leaves room for the
    /// frames not falling exactly on the seconds. The third row is null because just one building
    /// beyond those owned is offered.
    /// </summary>
    [Fact]
    public void A_new_farm_runs_from_the_start_and_offers_the_next_building()
    {
        Assert.Equal("USB Stick Miner (x1)", screen.BuildingRow(0)!.TitleText.Text);
        Assert.Equal("Old Laptop (x0)", screen.BuildingRow(1)!.TitleText.Text);
        Assert.Null(screen.BuildingRow(2));

        // The farm already ran during the few frames of the load.
        var loaded = screen.States.Money.Value;
        screen.Host.RunSeconds(10);

        // A fresh mining button starts the farm in idle mode, worth twice as much.
        Assert.True(screen.States.IdleMode.Value);
        Assert.InRange((double)(screen.States.Money.Value - loaded), 9.9, 10.2);
        Assert.Equal("+1.00 per second (idle)", screen.HeaderPerSecond);
        Assert.Equal("10", screen.HeaderMoney);
    }

    [Fact]
    public void The_yield_says_idle_only_in_idle_mode_and_the_header_shows_every_balance()
    {
        // Both modes are set by hand, so the test does not wait for the farm to turn idle.
        screen.States.IdleMode.Value = false;
        screen.Host.RunFrames(1);
        Assert.EndsWith(" per second", screen.HeaderPerSecond, StringComparison.Ordinal);

        screen.States.IdleMode.Value = true;
        screen.Host.RunFrames(1);
        Assert.EndsWith(" per second (idle)", screen.HeaderPerSecond, StringComparison.Ordinal);

        screen.States.Premium.Set(new BigDouble(42));
        screen.States.Tickets.Set(new BigDouble(3));
        screen.States.PrestigeMoney.Set(new BigDouble(7));
        // Winnings are kept apart from the prestige balance: the header writes the balance of 7.00
        // and then the 2.00 won in brackets.
        screen.States.PrestigeWinnings.Win(new BigDouble(2));
        screen.Host.RunFrames(1);
        var balances = screen.Host.Scene.Root.GetComponentInChildren<Halvex.Scenes.HeaderBalances>()!;
        Assert.EndsWith("> 42", balances.rendementMoneySpeUI.Text, StringComparison.Ordinal);
        Assert.EndsWith("> 3", balances.nbrTicketUI.Text, StringComparison.Ordinal);
        Assert.EndsWith("> 7.00 (2.00)", balances.prestigeMoney_UI.Text, StringComparison.Ordinal);
        Assert.StartsWith("1 <sprite", balances.CryptoValueUI.Text, StringComparison.Ordinal);
    }

    // A USB stick mines 0.5 crypto a second; idle mode adds half as much again.
    [Theory]
    [InlineData(3, 1.0, false, "+1.50 per second")]
    [InlineData(1, 2.5, true, "+1.88 per second (idle)")]
    [InlineData(4, 1.0, true, "+3.00 per second (idle)")]
    public void The_header_writes_the_yield_with_its_cents(int sticks, double cryptoValue, bool idle, string header)
    {
        // Yield is sticks × 0.5 × crypto value, times 1.5 when idle. One stick at a value of 2.5
        // gives 0.5 × 2.5 × 1.5 = 1.875, written as 1.88. The bonus is set to 0.5 here because a
        // new farm's doubles the yield instead.
        screen.States.ListBuilding.Value[0].CurrentLvl = sticks;
        screen.States.Farm.ValueCrypto(new BigDouble(cryptoValue));
        screen.States.IdleModeBonus.Value = new BigDouble(0.5);
        screen.States.IdleMode.Value = idle;
        screen.Host.RunFrames(2);

        Assert.Equal(header, screen.HeaderPerSecond);
    }

    [Fact]
    public void Mining_then_buying_pays_the_unit_price_and_raises_the_level()
    {
        // Twenty taps at fifteen a second, the most that counts.
        for (var i = 0; i < 20; i++)
        {
            screen.Mine();
            screen.Host.RunFrames(2);
        }

        screen.Host.PressKey(Key.Space);
        // Read just before the purchase. The farm can earn between this reading and the next, so
        // the price is checked as a range.
        var before = screen.States.Money.Value;
        Assert.True((double)before >= 21);

        screen.Buy(0);

        Assert.Equal("USB Stick Miner (x2)", screen.BuildingRow(0)!.TitleText.Text);
        Assert.InRange((double)(before - screen.States.Money.Value), 17.1, 17.5);
        Assert.EndsWith("> 19.84", screen.BuildingRow(0)!.PriceTxt.Text, StringComparison.Ordinal);
    }

    /// <summary>
    /// Each Tap presses and releases within a single frame, so a button that only compared its
    /// state from frame to frame would miss it. The click count must be exactly ten.
    /// </summary>
    [Fact]
    public void Every_press_and_release_within_one_frame_counts_on_the_mining_button_and_the_buy_button()
    {
        for (var i = 0; i < 10; i++)
        {
            screen.Host.Tap(screen.MineButton.Transform.Rect.Center);
        }

        Assert.Equal(new BigDouble(10), screen.States.nbrClick.Value);

        // Enough money that the price cannot be what stops the purchase.
        screen.States.Money.Set(1000);
        screen.Host.Tap(screen.BuildingRow(0)!.buyButton.Transform.Rect.Center);
        screen.Host.RunFrames(1);

        Assert.Equal("USB Stick Miner (x2)", screen.BuildingRow(0)!.TitleText.Text);
    }

    /// <summary>
    /// Here all the taps fall between two frames, so they must be counted one by one and not
    /// merged: three on the buy button take the stick from x1 to x4.
    /// </summary>
    [Fact]
    public void Ten_taps_between_two_frames_mine_ten_times_and_three_on_buy_buy_three_units()
    {
        screen.TapBetweenFrames(screen.MineButton, 10);
        Assert.Equal(new BigDouble(10), screen.States.nbrClick.Value);

        screen.States.Money.Set(1000);
        screen.TapBetweenFrames(screen.BuildingRow(0)!.buyButton!, 3);
        screen.Host.RunFrames(1);
        Assert.Equal("USB Stick Miner (x4)", screen.BuildingRow(0)!.TitleText.Text);
    }

    [Fact]
    public void A_unit_beyond_the_money_is_not_bought()
    {
        // A new farm cannot pay for a laptop yet. The record must stay at zero and the button must
        // wear the colours kept for what cannot be bought.
        var laptop = screen.States.ListBuilding.Value[1];

        screen.Buy(1);

        Assert.Equal(0, laptop.CurrentLvl);
        Assert.Equal(screen.Session.Content.ButtonColors["colorCantBuy"].Color, screen.BuildingRow(1)!.buyButton.Colors);
    }

    [Fact]
    public void The_play_screens_open_from_the_header_and_close_with_Esc()
    {
        Assert.True(screen.States.signIn.Value);
        // The host is paused and resumed before the leaderboard opens; its first line is then
        // expected to hold a rank and to end with a date and time.
        screen.Host.Pause();
        screen.Host.Resume();

        screen.Click(screen.PlayStrip.leaderBoardButton);
        Assert.True(screen.PlayScreens.Leaderboard.ActiveInHierarchy);
        Assert.StartsWith("1.  ", ScoreLine(screen.PlayScreens.Leaderboard, 0).Text, StringComparison.Ordinal);
        Assert.Matches(@" \d{4}-\d{2}-\d{2} \d{2}:\d{2}$", ScoreLine(screen.PlayScreens.Leaderboard, 0).Text);
        Assert.False(ScoreLine(screen.PlayScreens.Leaderboard, 1).Owner.ActiveSelf, "empty score lines are kept");

        screen.Host.PressKey(Key.Escape);
        Assert.False(screen.PlayScreens.Leaderboard.ActiveInHierarchy);

        screen.Click(screen.PlayStrip.AchiviementButton);
        Assert.Contains("Time Traveller", ScoreLine(screen.PlayScreens.Achievements, 0).Text, StringComparison.Ordinal);
    }

    [Fact]
    public void The_local_play_service_has_no_sign_out_and_signing_in_again_shows_the_play_buttons()
    {
        Assert.Null(screen.PlayStrip.disconnectButton);

        // Clearing the sign-in swaps the two panels at once, with no frame run in between;
        // clicking the connect button signs in again.
        screen.States.PlaySignIn.Clear();
        Assert.False(screen.PlayStrip.panelCo.ActiveSelf);
        Assert.True(screen.PlayStrip.panelDeco.ActiveSelf);

        screen.Click(screen.PlayStrip.connectButton);

        Assert.True(screen.States.signIn.Value);
    }

    /// <summary>Line <paramref name="index"/> of a play screen's list, shown or kept empty.</summary>
    private static Label ScoreLine(Engine.Scenes.SceneObject playScreen, int index)
    {
        // The line is found by its object's name, such as Line0. Single throws when no label or
        // more than one bears it, so lines without a score must stay in the tree.
        var lines = new List<Label>();
        playScreen.GetComponentsInChildren(lines);
        return lines.Single(l => l.Owner.Name == "Line" + index);
    }
}
