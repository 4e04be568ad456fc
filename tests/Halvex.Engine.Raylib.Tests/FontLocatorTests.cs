/*
 * Checks the order in which FontLocator chooses font files: configured paths first, then the
 * answer of a fontconfig lookup passed in as a delegate, then the system font folders. xUnit makes
 * a new instance for each test case, so no case sees the files or log lines of another.
 */
using Halvex.Engine.Services;

namespace Halvex.Engine.Raylib.Tests;

public sealed class FontLocatorTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly MemoryLogConsole log = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Settings_override_fontconfig()
    {
        var regular = FontFile("Mine.ttf");
        var bold = FontFile("Mine-Bold.otf");
        var settings = new MemorySettings();
        settings.Set(FontLocator.RegularPathSetting, regular);
        settings.Set(FontLocator.BoldPathSetting, bold);

        // The lookup offers System.ttf for any pattern, so the configured pair comes back only if
        // both settings win over it.
        var files = new FontLocator(settings, log, _ => FontFile("System.ttf")).Locate();

        Assert.Equal(new FontFiles(regular, bold), files);
    }

    [Theory]
    [InlineData("missing.ttf", false)]
    [InlineData("Bitmap.pcf.gz", true)]
    public void An_unusable_setting_is_reported_and_the_system_font_is_used(string configured, bool exists)
    {
        var settings = new MemorySettings();
        // The missing file gets a path but is never written. The .pcf.gz file exists and holds the
        // same four bytes as the good fonts, so only its name sets it apart.
        settings.Set(FontLocator.RegularPathSetting, exists ? FontFile(configured) : folder.File(configured));
        var system = FontFile("System.ttf");

        var files = new FontLocator(settings, log, _ => system).Locate();

        Assert.Equal(system, files.Regular);
        Assert.Contains(log.Lines, l => l.Message.Contains("font.path", StringComparison.Ordinal));
    }

    [Fact]
    public void Fontconfig_is_asked_for_the_regular_and_the_bold_sans_serif()
    {
        var regular = FontFile("Sans.ttf");
        var bold = FontFile("Sans-Bold.ttf");

        var files = new FontLocator(new MemorySettings(), log, pattern => pattern == "sans-serif:bold" ? bold : regular).Locate();

        Assert.Equal(new FontFiles(regular, bold), files);
    }

    [Theory]
    [InlineData("")]
    [InlineData("/nowhere/font.ttf")]
    [InlineData("/usr/share/fonts/X11/misc/6x13.pcf.gz")]
    public void A_useless_fontconfig_answer_falls_back_to_the_font_folders(string answer)
    {
        var files = new FontLocator(new MemorySettings(), log, _ => answer).Locate();

        // The expected font is worked out from this machine's folders, so the test holds with or
        // without fonts installed: the built-in font message must appear exactly when no usable
        // file is found.
        var expected = SystemFontFolders.Regular.FirstOrDefault(FontLocator.IsUsableFontFile);
        Assert.Equal(expected, files.Regular);
        Assert.Equal(expected is null, log.Lines.Any(l => l.Message.Contains("built-in font", StringComparison.Ordinal)));
    }

    private string FontFile(string name)
    {
        var path = folder.File(name);
        // These four bytes are the TrueType version tag and the whole file; the tests rely on the
        // locator taking that under a .ttf or .otf name.
        File.WriteAllBytes(path, [0, 1, 0, 0]);
        return path;
    }
}
