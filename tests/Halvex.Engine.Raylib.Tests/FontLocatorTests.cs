/*
 * Checks how FontLocator.Locate chooses between the font paths in the settings and the shipped
 * faces passed to it, and what it logs when a file cannot be used. Each test puts small files in a
 * temporary folder, fills a MemorySettings where needed, and compares the returned FontFiles.
 * xUnit creates a new instance for each test case, so the folder and the log start fresh and
 * Dispose removes the folder afterwards.
 */
using Halvex.Engine.Services;

namespace Halvex.Engine.Raylib.Tests;

public sealed class FontLocatorTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly MemoryLogConsole log = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void The_shipped_faces_are_drawn_when_the_settings_name_none()
    {
        var shipped = new FontFiles(FontFile("Shipped.ttf"), FontFile("Shipped-Bold.ttf"));

        var files = new FontLocator(new MemorySettings(), log).Locate(shipped);

        Assert.Equal(shipped, files);
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void Settings_override_the_shipped_faces()
    {
        var regular = FontFile("Mine.ttf");
        var bold = FontFile("Mine-Bold.otf");
        var settings = new MemorySettings();
        settings.Set(FontLocator.RegularPathSetting, regular);
        settings.Set(FontLocator.BoldPathSetting, bold);

        var files = new FontLocator(settings, log).Locate(new FontFiles(FontFile("Shipped.ttf"), FontFile("Shipped-Bold.ttf")));

        Assert.Equal(new FontFiles(regular, bold), files);
    }

    [Fact]
    public void A_regular_face_of_the_players_own_draws_bold_text_too_when_no_bold_is_named()
    {
        var mine = FontFile("Mine.ttf");
        var settings = new MemorySettings();
        settings.Set(FontLocator.RegularPathSetting, mine);

        // The shipped bold exists here, yet the result must hold null for bold, so a player's
        // regular face is not paired with a shipped bold one.
        var files = new FontLocator(settings, log).Locate(new FontFiles(FontFile("Shipped.ttf"), FontFile("Shipped-Bold.ttf")));

        Assert.Equal(new FontFiles(mine, null), files);
    }

    [Theory]
    [InlineData("missing.ttf", false)]
    [InlineData("Bitmap.pcf.gz", true)]
    public void An_unusable_setting_is_reported_and_the_shipped_face_is_used(string configured, bool exists)
    {
        var settings = new MemorySettings();
        // The first case names a path where nothing was written; the second names a file that
        // exists but has an unsuitable name.
        settings.Set(FontLocator.RegularPathSetting, exists ? FontFile(configured) : folder.File(configured));
        var shipped = new FontFiles(FontFile("Shipped.ttf"), FontFile("Shipped-Bold.ttf"));

        var files = new FontLocator(settings, log).Locate(shipped);

        Assert.Equal(shipped, files);
        Assert.Contains(log.Lines, l => l.Message.Contains("font.path", StringComparison.Ordinal));
    }

    [Fact]
    public void A_shipped_face_that_is_missing_is_reported_and_the_built_in_font_stands_in()
    {
        var files = new FontLocator(new MemorySettings(), log).Locate(new FontFiles(folder.File("Gone.ttf"), folder.File("Gone-Bold.ttf")));

        Assert.Equal(new FontFiles(null, null), files);
        // The closing quote in the text ties this to the regular face, since a message about
        // Gone-Bold.ttf would not match.
        Assert.Contains(log.Lines, l => l.Message.Contains("Gone.ttf' is missing", StringComparison.Ordinal));
        Assert.Contains(log.Lines, l => l.Message.Contains("built-in font", StringComparison.Ordinal));
    }

    private string FontFile(string name)
    {
        var path = folder.File(name);
        // Accepted and refused files get these same four bytes, so in these tests a file that
        // exists can be told apart only by its name.
        File.WriteAllBytes(path, [0, 1, 0, 0]);
        return path;
    }
}
