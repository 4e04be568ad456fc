/*
 * Runs the loaded game screen on a ManualClock to check what depends on the date: calendar tiles,
 * the advent tab and the background theme. Tests move the clock, run a frame or reopen the panel
 * so the screen notices, then read tiles, tabs and balances. The theme slot rule is checked on
 * ThemeBackGround alone.
 */
using Halvex.Engine.Graphics;
using Halvex.Engine.Hosting;
using Halvex.Engine.Services;
using Halvex.Engine.Ui;
using Halvex.Game.Tests.TestSupport;

namespace Halvex.Game.Tests.quests;

/// <summary>The December calendar, the dated events and the themes, on a fixed local clock.</summary>
public sealed class SeasonTests : IDisposable
{
    private readonly ManualClock clock = new(new DateTime(2026, 12, 5, 9, 0, 0));
    private readonly HeadlessHost host;

    public SeasonTests()
    {
        // The clock is handed over before loading, so the screen starts on 5 December 2026.
        host = new HeadlessHost(new HeadlessHostOptions { ContentDirectory = RepositoryPaths.GameContent, Clock = clock });
        host.LoadGameScreen();
        host.RunUntilLoaded();
    }

    public void Dispose() => host.Dispose();

    private GameScreen Screen => GameScreen.Of(host);

    private ChrismasCalendarDay Tile(int day) => Screen.CalendarDay(day);

    private void ShowCalendar()
    {
        Screen.OpenMenu(QuestPanel.ObjectName);
        var tabs = Screen.QuestTabs;
        // Tab 1 holds the calendar, and the frame after opening it lets the tiles settle.
        tabs.OpenPanel(tabs.menu[1]);
        host.RunFrames(1);
    }

    [Fact]
    public void A_tile_pays_on_its_own_day_once_a_year_and_again_the_next_december()
    {
        ShowCalendar();
        var tickets = Screen.States.Tickets.Value;
        var premium = Screen.States.Premium.Value;
        var money = Screen.States.Money.Value;

        // Only the first call may pay: the second repeats a collected day, and day 6 is still to
        // come.
        Tile(5).GetReward();
        Tile(5).GetReward();
        Tile(6).GetReward();

        // The three balances are summed so that the check holds whichever of them the tile pays
        // into.
        var paid = Screen.States.Tickets.Value - tickets + (Screen.States.Premium.Value - premium) + (Screen.States.Money.Value - money);
        Assert.True(paid > BigDouble.Zero);
        Assert.Equal([new ChrismasDay(5, 2026)], Screen.States.listChrismasDay.Value);
        Assert.True(Tile(5).State);

        clock.UtcNow = new DateTime(2027, 12, 5, 9, 0, 0, DateTimeKind.Utc);
        host.RunFrames(1);
        Tile(5).GetReward();
        // A collected day is stored with its year, so the entry for 2026 does not block the same
        // tile in 2027.
        Assert.Equal([new ChrismasDay(5, 2026), new ChrismasDay(5, 2027)], Screen.States.listChrismasDay.Value);
    }

    [Fact]
    public void Days_gone_by_show_missed_and_november_shows_nothing_and_pays_nothing()
    {
        clock.UtcNow = new DateTime(2026, 12, 6, 9, 0, 0, DateTimeKind.Utc);
        ShowCalendar();
        // State has three values: true for collected, false for missed, and null for neither, as
        // on the open day or outside December.
        Assert.False(Tile(5).State);
        Assert.Null(Tile(6).State);
        Tile(5).GetReward();
        Assert.Empty(Screen.States.listChrismasDay.Value);

        clock.UtcNow = new DateTime(2026, 11, 5, 9, 0, 0, DateTimeKind.Utc);
        // Going to the shop first means the quest panel is opened anew under the November date.
        Screen.OpenMenu(Shop.ShopMenu.ObjectName);
        ShowCalendar();
        Assert.Null(Tile(5).State);
        Tile(5).GetReward();
        Assert.Empty(Screen.States.listChrismasDay.Value);
    }

    /// <summary>
    /// The rows sit on both edges: midnight on the 1st is still outside and one second later is
    /// inside, while the 25th counts up to its last second.
    /// </summary>
    [Theory]
    [InlineData("2026-12-01T00:00:00", false)]
    [InlineData("2026-12-01T00:00:01", true)]
    [InlineData("2026-12-25T23:59:59", true)]
    [InlineData("2026-12-26T00:00:00", false)]
    [InlineData("2026-11-30T12:00:00", false)]
    public void The_advent_event_runs_from_just_after_midnight_of_1_december_to_the_end_of_the_25th(string now, bool shown)
    {
        clock.UtcNow = DateTime.SpecifyKind(DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture), DateTimeKind.Utc);
        host.RunFrames(1);

        Assert.Equal(shown, Screen.QuestTabs.menu[1].button.Owner.ActiveSelf);
    }

    /// <summary>
    /// A slot from 31 December to 5 January does not hold 2 January, since its begin falls after
    /// its end within one year. A slot starting on 29 February works in 2028 but not in 2026, which
    /// has no such day.
    /// </summary>
    [Theory]
    [InlineData(12, 31, 1, 5, "2026-01-02", false)]
    [InlineData(2, 29, 3, 1, "2026-02-28", false)]
    [InlineData(2, 29, 3, 1, "2028-02-29", true)]
    [InlineData(6, 21, 9, 22, "2026-09-22T23:59:59", true)]
    [InlineData(6, 21, 9, 22, "2026-09-23", false)]
    public void A_theme_holds_both_its_days_whole_never_spans_the_new_year_and_skips_a_missing_29_february(int beginMonth, int beginDay, int endMonth, int endDay, string now, bool inSlot)
    {
        // SeasonDate takes the day first, while the rows give the month first.
        var theme = new ThemeBackGround("t", Color.White, Color.White, Color.White, new SeasonDate(beginDay, beginMonth), new SeasonDate(endDay, endMonth));

        Assert.Equal(inSlot, theme.IsInTimeSlot(DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture)));
    }

    [Fact]
    public void The_first_theme_holding_today_colours_the_screen()
    {
        var themes = Screen.Themes;

        // The name follows from the fixture's starting date, 5 December.
        Assert.Equal("Winter holidays", themes.Applied?.Name);
        Assert.Equal(themes.Applied!.BackgroundSprite, themes.Background.Color);
        Assert.Equal(new RectF(0, 0, host.Context.Renderer.ScreenSize.X, host.Context.Renderer.ScreenSize.Y), themes.Background.Rect);
    }
}
