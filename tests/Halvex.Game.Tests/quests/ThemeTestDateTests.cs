using Halvex.Engine.Hosting;
using Halvex.Engine.Services;
using Halvex.Game.Tests.TestSupport;

namespace Halvex.Game.Tests.quests;

/// <summary>The theme's test date, given as a setting, on a device clock of 15 June 2026 (spring).</summary>
public sealed class ThemeTestDateTests
{
    [Theory]
    [InlineData(null, "Spring", false)]
    [InlineData("2026-12-24T20:00:00", "Winter holidays", false)]
    [InlineData("2026-10-31T23:59:59", "Halloween", false)]
    // The windows are built in the device clock's year, so a test date of another year falls in none.
    [InlineData("2031-12-24T20:00:00", null, false)]
    [InlineData("Christmas", "Spring", true)]
    public void A_test_date_chooses_the_theme_in_the_device_clocks_year(string? testDate, string? theme, bool warned)
    {
        var settings = new MemorySettings().Set(ThemeChangeCalendar.TestDateSetting, testDate);
        using var host = new HeadlessHost(new HeadlessHostOptions { ContentDirectory = RepositoryPaths.GameContent, Clock = new ManualClock(new DateTime(2026, 6, 15, 12, 0, 0)), Settings = settings });
        host.LoadGameScreen();
        host.RunUntilLoaded();
        var themes = GameScreen.Of(host).Themes;

        Assert.Equal(theme, themes.Applied?.Name);
        Assert.Equal(testDate is not null && !warned, themes.debugMode);
        Assert.Equal(warned, host.Log.Lines.Any(l => l.Level == LogLevel.Warning && l.Message.Contains(ThemeChangeCalendar.TestDateSetting, StringComparison.Ordinal)));
        Assert.Equal("default", themes.defaultTheme?.Name);
    }
}
