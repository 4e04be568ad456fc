/*
 * Drives the statistics panel through a whole game screen: each test opens the panel by its key or
 * a page number and reads back the texts a player would see. Pages 0 to 3 hold the figures, the
 * chart, the achievements and the credits. Frames stand for game time, 60 to a second, so a test
 * that changes the game runs some before it reads the result. The expected texts are mostly built
 * from the game's own data and formatters, which leaves the tests valid when that data changes.
 */
using Halvex.Engine.Input;
using Halvex.Game.Tests.TestSupport;
using Halvex.Localization;
using Halvex.Statistics;
using Halvex.Ui.Info;

namespace Halvex.Game.Tests.statistics;

/// <summary>The statistics panel of the game screen: its key, the chart's labels, a row per achievement and the credits.</summary>
public sealed class StatisticsPanelTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so nothing played in one case
    /// is seen by another.
    /// </summary>
    private readonly GameScreen screen = new();

    public void Dispose() => screen.Dispose();

    [Fact]
    public void The_key_S_opens_the_panel_its_button_shows_the_letter_and_the_figures_are_live()
    {
        screen.Host.PressKey(StatisticsMenu.OpenKey);

        var item = screen.MenuItem(StatisticsMenu.ObjectName);
        Assert.True(item.IsOpen);
        Assert.Equal("S", item.keyLabel.Text);
        // 120 frames are two seconds of play, enough for a label in whole seconds to change
        // wherever within a second the first reading fell.
        var before = screen.StatisticsFigure("TimePlayed");
        screen.Host.RunFrames(120);
        Assert.NotEqual(before, screen.StatisticsFigure("TimePlayed"));
        Assert.EndsWith("s", screen.StatisticsFigure("TimePlayed"), StringComparison.Ordinal);
    }

    [Fact]
    public void The_time_played_and_the_resets_are_made_by_their_blocks_in_their_places_and_follow_their_states()
    {
        screen.OpenStatistics(0);
        var blocks = new List<InfoGame>();
        // The list follows the hierarchy, and the split into time and resets below relies on that
        // order.
        screen.MenuItem(StatisticsMenu.ObjectName).panel.GetComponentsInChildren(blocks);
        Assert.Equal(2, blocks.Count);
        var (time, resets) = (blocks[0], blocks[1]);
        var figures = time.Owner.Parent!.Children;

        Assert.Same(time.Owner, figures[0]);
        // Last but one: a single entry follows the resets block among these siblings.
        Assert.Same(resets.Owner, figures[^2]);
        Assert.All(blocks, block => Assert.Single(block.Copies));
        Assert.Contains(time.test, item => item is InfoGameItemDouble);
        Assert.Contains(resets.test, item => item is InfoGameItemInt);

        // The count goes straight into the state with no prestige move played; the one frame after
        // it lets the block's copy pick up the 3.
        screen.States.Raz.Restore(3, BigDouble.Zero);
        screen.Host.RunFrames(1);
        var resetsShown = resets.Copies[0].GetComponentInChildren<InfoGameIntTxt>()!.txtValue!.Text;
        var timeShown = time.Copies[0].GetComponentInChildren<PlayTimeLabel>()!.label.Text;
        Assert.Equal("3", resetsShown);
        Assert.EndsWith("s", timeShown, StringComparison.Ordinal);
    }

    [Fact]
    public void The_chart_fills_as_the_game_is_played_and_labels_its_decades_and_times()
    {
        screen.OpenStatistics(1);
        // A first point may already be there when the page opens, hence fewer than two and not
        // zero.
        Assert.True(screen.StatisticsChart.history.Count < 2);

        // 35 seconds span three full intervals of ten seconds, so a starting point and three more
        // make the four expected below.
        screen.Host.RunFrames(60 * 35);
        var chart = screen.StatisticsChart;
        var scale = chart.AmountScale;

        Assert.True(chart.history.Count >= 4);
        // Tick i gives a power of ten: a tick of 3 becomes 1e3, then goes through the game's money
        // format. The scale may cover another range without breaking the test, but the chart's
        // format must stay that of money.
        Assert.Equal(
            Enumerable.Range(0, scale.TickCount).Select(i => Autre.Convert.ConvertMoney(new BigDouble(1, scale.Tick(i)), true, true, true)),
            Enumerable.Range(0, scale.TickCount).Select(i => chart.AmountLabel(i).ToString()));
        Assert.Equal("0s", chart.TimeLabel(0).ToString());
        Assert.Equal("30s", chart.TimeLabel(4).ToString());
    }

    [Fact]
    public void Each_achievement_has_its_row_with_its_state_and_the_date_it_was_unlocked()
    {
        screen.OpenStatistics(2);
        var rows = screen.StatisticsAchievements;
        Assert.Equal(screen.Session.PlayService.Achievements.Count, rows.rows.Count);
        // A locked achievement counted in steps shows its progress, "0 / 10", in place of the
        // word; the replacement lets one comparison cover both kinds of row.
        Assert.All(rows.rows, row => Assert.Equal("Locked", row.State.Text.Replace("0 / 10", "Locked", StringComparison.Ordinal)));

        screen.Mine();
        screen.Host.RunFrames(60);

        // Rows keep the order of the service's list, so the index found there by id also picks the
        // row.
        var firstCoin = screen.Session.PlayService.Achievements.ToList().FindIndex(a => a.Definition.Id == "achievement_first_coin");
        // The row shows the day in the player's time zone, which near midnight can differ from the
        // stored one.
        var unlockedAt = screen.Session.PlayService.Achievements[firstCoin].UnlockedAt!.Value.ToLocalTime();
        Assert.Equal("First Coin", rows.rows[firstCoin].Name.Text);
        Assert.Equal("Unlocked " + unlockedAt.ToString("yyyy-MM-dd", System.Globalization.CultureInfo.InvariantCulture), rows.rows[firstCoin].State.Text);
        Assert.StartsWith("1 of ", rows.summary.Text, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("English", "Game design", "Libraries and licences")]
    [InlineData("French", "Conception du jeu", "Bibliothèques et licences")]
    public void The_credits_start_with_the_name_and_version_then_every_heading_in_the_chosen_language(string language, string first, string libraries)
    {
        // The language is chosen before the page opens, so the credits are built from the right
        // texts.
        screen.Session.Texts.CurrentLang = language;
        screen.OpenStatistics(3);
        var text = screen.CreditsText;

        Assert.StartsWith(VelloroTool.Title("Halvex V" + screen.Host.Context.Platform.Version, 26, Engine.Graphics.Color.White), text, StringComparison.Ordinal);
        Assert.True(text.IndexOf(first, StringComparison.Ordinal) < text.IndexOf(libraries, StringComparison.Ordinal));
        Assert.Contains(VelloroTool.AlignText("Raylib-cs (C# bindings of raylib): zlib licence", VelloroAlignement.Center), text, StringComparison.Ordinal);
        Assert.All(screen.Session.Content.Credits.LstCategorie, c => Assert.Contains(screen.Session.Texts.GetValue(c.Title), text, StringComparison.Ordinal));
    }
}
