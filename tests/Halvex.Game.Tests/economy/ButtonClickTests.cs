/*
 * Plays the mining button through simulated time and checks heat, combo, critical strikes, money,
 * log lines, coins, the cheat penalty and idle mode. Each test builds its own ClickRig, presses
 * with Click, lets time pass with Run and releases with ClickUp, then reads the state the button
 * shares with the rest of the rig. A press stays held until ClickUp, so the time run between the
 * two calls counts as holding. Tests that need a known draw pass a FixedRandom.
 */
using Halvex.Autre;
using Halvex.Economy.Mining;
using Halvex.Engine.Graphics;
using Halvex.Engine.Ui;
using Halvex.SO;

namespace Halvex.Game.Tests.economy;

public sealed class ButtonClickTests
{
    [Fact]
    public void Fifteen_seconds_of_holding_overheat_once_then_cooling_starts_a_second_after_release_and_takes_five_seconds()
    {
        using var rig = new ClickRig();
        var button = rig.Button;

        button.Click();
        // Stops half a second short of the 15 second limit; the next second crosses it.
        rig.Run(14.5);
        Assert.True(rig.Heat.canClick);
        Assert.Equal(0, rig.LinesContaining("Surchauffe !"));

        rig.Run(1);
        Assert.False(rig.Heat.canClick);
        Assert.Equal(button.TimeCanClick(), rig.Heat.timeClickOverheated);
        var moneyAtOverheat = rig.States.Money.Value;
        // A press while overheated must earn nothing, nor write the warning a second time.
        button.Click();
        rig.Run(2);
        Assert.Equal(moneyAtOverheat, rig.States.Money.Value);
        Assert.Equal(1, rig.LinesContaining("Surchauffe !"));

        button.ClickUp();
        rig.Run(1);
        Assert.Equal(15f, rig.Heat.timeClickOverheated);
        // After the one second wait, 15 units cool in five seconds, 3 a second, so 4.5 seconds
        // leave about 1.5. Clicking is allowed again by then, before the heat has reached zero.
        rig.Run(4.5);
        Assert.True(rig.Heat.canClick);
        Assert.InRange(rig.Heat.timeClickOverheated, 0.1f, 2f);
        rig.Run(0.75);
        Assert.Equal(0f, rig.Heat.timeClickOverheated);
        Assert.Equal(1, rig.LinesContaining("Surchauffe !"));
        Assert.Contains(rig.AllLines, l => l.Contains("<color=#FF0000>Surchauffe !</color>", StringComparison.Ordinal));
    }

    [Fact]
    public void The_no_overheat_bonus_freezes_the_heat_while_the_combo_climbs_to_one()
    {
        using var rig = new ClickRig();
        var button = rig.Button;
        button.Click();
        rig.Run(3);
        var heat = rig.Heat.timeClickOverheated;
        rig.States.bonusAntiChauffeClickSO.Value = true;
        // Lowers the combo gained in the first three seconds, so reaching 1 again proves that it
        // climbs under the bonus.
        rig.Combo.Fall(ClickCombo.TIME_FOR_MULTI_CLICK);

        // Twenty seconds would pass the overheat limit if the heat were still rising.
        rig.Run(20);

        Assert.Equal(heat, rig.Heat.timeClickOverheated);
        Assert.Equal(1f, rig.Combo.timeClick);
        Assert.Equal(3f, rig.Combo.Multiplier.Value);
        Assert.Equal(0, rig.LinesContaining("Surchauffe !"));
    }

    [Fact]
    public void The_combo_multiplier_falls_to_zero_once_released_long_enough()
    {
        using var rig = new ClickRig();
        var button = rig.Button;
        button.Click();
        rig.Run(2);
        Assert.Equal(3f, rig.Combo.Multiplier.Value);

        button.ClickUp();
        rig.Run(1.5);
        Assert.True(rig.Combo.Multiplier.Value > 0);
        rig.Run(1.5);

        Assert.Equal(0f, rig.Combo.Multiplier.Value);
    }

    /// <summary>
    /// The first strike whose chance covers the draw wins: 0.005 is within both 0.01 and 0.1 and
    /// takes the first. Doubling and a bonus of 0.5 lift 0.01 to 0.01 x 2 x 1.5 = 0.03, so a draw
    /// of 0.03 takes the first strike and 0.031 falls to the second. A strike of -1 means none: the
    /// amount stays as it is, the colour is white and no prestige is won.
    /// </summary>
    [Theory]
    [InlineData(0.05f, false, 0.0, 2.0, 1)]
    [InlineData(0.005f, false, 0.0, 10.0, 0)]
    [InlineData(0.5f, false, 0.0, 1.0, -1)]
    [InlineData(0.03f, true, 0.5, 10.0, 0)]
    [InlineData(0.031f, true, 0.5, 2.0, 1)]
    public void Critical_strikes_are_tested_in_order_with_the_chance_bonuses(float r, bool doubled, double chanceBonus, double multiplier, int strike)
    {
        var strikes = new List<CriticalStrickSO>
        {
            new() { Chance = 0.01f, Value = 10, Color = Color.Hex("#FFB020"), MoneyPrestigeWin = 3 },
            new() { Chance = 0.1f, Value = 2, Color = Color.Hex("#4DA3FF"), MoneyPrestigeWin = 1 },
        };
        // A click worth 5 makes the expected amounts 50, 10 and 5 for multipliers 10, 2 and 1.
        using var rig = new ClickRig(new FixedRandom(r), b => b.Click.Restore(5));
        rig.Content.CriticalStrikes.AddRange(strikes);
        rig.States.bonusCC_ClickkSO.Value = doubled;
        rig.States.ListCriticalClicBonus.Value = chanceBonus > 0 ? [new BigDoubleSO("critBonus", chanceBonus)] : [];

        var amount = rig.Button.Critical();

        Assert.Equal(new BigDouble(5 * multiplier), amount);
        Assert.Equal(strike < 0 ? Color.White : strikes[strike].Color, rig.Button.colorMessage);
        Assert.Equal(new BigDouble(strike < 0 ? 0 : strikes[strike].MoneyPrestigeWin), rig.States.PrestigeWinnings.Waiting.Value);
    }

    [Fact]
    public void A_mine_writes_a_coloured_line_and_rounds_the_money()
    {
        using var rig = new ClickRig(new FixedRandom(0.9f), b =>
        {
            // With 0.01 held and 0.04 mined, the total of 0.05 rounds to zero, while the line
            // still shows the 0.04 that was mined.
            b.Money.Set(0.01);
            b.Click.Restore(0.04);
        });

        rig.Button.Mine();

        Assert.Equal(BigDouble.Zero, rig.States.Money.Value);
        var line = rig.AllLines[^1];
        Assert.StartsWith("<color=#FFFFFF><color=#FFFFFF> ", line, StringComparison.Ordinal);
        // Six capitals or digits follow Hash, then a real backslash, and a tab stands between the
        // plus sign and the amount.
        Assert.Matches(@" Hash [A-Z0-9]{6}\\ \+\t0\.04\$</color></color>$", line);
    }

    [Theory]
    [InlineData(true, new[] { 40 })]
    [InlineData(false, new int[0])]
    public void A_mine_vibrates_only_when_vibration_is_on(bool on, int[] expected)
    {
        using var rig = new ClickRig(configure: b => b.Options.Vibration.Set(on));
        // Collecting the requests in a list checks the count as well as the length: one request of
        // 40, or none.
        var requests = new List<int>();
        rig.Vibration.Vibrated += requests.Add;

        rig.Button.Mine();

        Assert.Equal(expected, requests);
    }

    [Fact]
    public void A_mine_pops_a_coin_that_is_gone_two_seconds_later_and_flies_again_for_a_later_mine()
    {
        using var rig = new ClickRig(coins: true);
        var spawn = rig.Button.spawnPiece!;

        rig.Button.Mine();
        var first = Assert.Single(spawn.Children);
        Assert.Equal(1, rig.Button.CoinsInFlight);
        rig.Run(1);
        rig.Button.Mine();
        Assert.Equal(2, rig.Button.CoinsInFlight);
        // The first coin is now 2.125 seconds old and hidden, the second 1.125 and still flying.
        rig.Run(1.125);
        Assert.Equal(1, rig.Button.CoinsInFlight);
        Assert.False(first.ActiveSelf);

        // The hidden coin flies again from the centre, pushed up, rather than a new one being made.
        rig.Button.Mine();
        rig.Run(0.5);
        // Still two children after three mines, because the hidden coin was taken again.
        Assert.Equal(2, spawn.Children.Count);
        Assert.True(first.ActiveSelf);
        // Y grows downwards here, so a negative position is above the centre.
        Assert.True(first.GetComponent<RectTransform>()!.AnchoredPosition.Y < 0, "the coin did not start again from the centre going up");
        rig.Run(2);
        Assert.Equal(0, rig.Button.CoinsInFlight);
        Assert.DoesNotContain(spawn.Children, c => c.ActiveSelf);
    }

    [Fact]
    public void The_cheat_penalty_counts_down_in_red_refuses_taps_and_clears_its_entries()
    {
        using var rig = new ClickRig();
        rig.Host.Context.Preferences.SetString(ButtonClick.DateTricheKey, "1");
        rig.Host.Context.Preferences.SetFloat(ButtonClick.TempsRestantTricheKey, 3f);
        rig.Penalty.timeMalus = 2.5f;
        rig.States.isCheater.Value = true;

        rig.Button.Click();
        Assert.Equal(BigDouble.Zero, rig.States.Money.Value);
        // The penalty has 2.5 seconds left, so three seconds run past its end. The two lines fit
        // 1.5 and 0.5 seconds remaining, cut down to whole seconds.
        rig.Run(3);

        Assert.Equal(
            ["<color=#FF0000>Malus de triche, Temps restant 00:00:01</color>", "<color=#FF0000>Malus de triche, Temps restant 00:00:00</color>"],
            rig.AllLines);
        // Once it ends, both stored entries must be gone along with the running flag.
        Assert.False(rig.Penalty.Running.Value);
        Assert.False(rig.Host.Context.Preferences.HasKey(ButtonClick.DateTricheKey));
        Assert.False(rig.Host.Context.Preferences.HasKey(ButtonClick.TempsRestantTricheKey));
    }

    [Fact]
    public void A_critical_line_names_its_multiplier()
    {
        // A chance of 1 makes the strike certain whatever the draw of 0.5.
        var strike = new CriticalStrickSO { Chance = 1, Value = 2.5f, Color = Color.Hex("#B07CFF") };
        using var rig = new ClickRig(new FixedRandom(0.5f));
        rig.Content.CriticalStrikes.Add(strike);

        rig.Button.Mine();

        // The separator may be a point or a comma because the multiplier is allowed to follow the
        // machine's culture.
        Assert.Matches(@"^<color=#B07CFF><color=#B07CFF> .*\$\(x2[.,]5\)</color></color>$", rig.AllLines[^1]);
    }

    [Fact]
    public void The_clicks_per_second_rate_counts_the_mines_of_the_last_full_second()
    {
        using var rig = new ClickRig(configure: b => b.Click.Restore(2));
        // A first second without mining runs out, so the four clicks that follow fall together in
        // the next one.
        rig.Run(1);
        for (var i = 0; i < 4; i++)
        {
            rig.Button.Click();
            rig.Button.ClickUp();
            rig.Host.RunFrames(2);
        }

        rig.Run(1);

        // Four mines of 2 give 8. The figure belongs to the last completed second, so another
        // second without clicks brings it to zero.
        Assert.Equal(new BigDouble(8), rig.Mining.MinedLastSecond.Value);
        rig.Run(1);
        Assert.Equal(BigDouble.Zero, rig.Mining.MinedLastSecond.Value);
    }

    [Fact]
    public void A_minute_without_mining_switches_idle_mode_on_and_a_mine_switches_it_off()
    {
        using var rig = new ClickRig();
        Assert.True(rig.Auto.Idle.Value);
        rig.Button.Click();
        rig.Button.ClickUp();
        Assert.False(rig.Auto.Idle.Value);

        // Idle mode needs 60 seconds without mining: 59.5 is too short, and 0.75 more reaches
        // 60.25.
        rig.Run(59.5);
        Assert.False(rig.Auto.Idle.Value);
        rig.Run(0.75);

        Assert.True(rig.Auto.Idle.Value);
    }

    /// <summary>
    /// Time away does not cool the heat: 600 seconds leave 7.5 as it was. A clock set back by 100
    /// seconds adds them, giving 107.5.
    /// </summary>
    [Theory]
    [InlineData(600, 7.5f)]
    [InlineData(-100, 107.5f)]
    public void The_heat_comes_back_after_a_pause_and_grows_when_the_clock_went_back(int secondsAway, float heat)
    {
        using var rig = new ClickRig();
        rig.Heat.Restore(7.5f);
        rig.Host.Pause();

        rig.Host.Clock.Advance(TimeSpan.FromSeconds(secondsAway));
        rig.Host.Resume();

        // Read before any frame runs, since the next frame brings the heat back to no more than
        // TimeCanClick.
        Assert.Equal(heat, rig.Heat.timeClickOverheated);
        rig.Host.RunFrames(1);
        Assert.True(rig.Heat.timeClickOverheated <= rig.Button.TimeCanClick());
    }
}
