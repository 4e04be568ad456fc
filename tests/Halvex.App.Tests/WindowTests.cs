namespace Halvex.App.Tests;

/// <summary>The real executable in a real window (under Xvfb in CI), checked through its screenshot.</summary>
public class WindowTests
{
    [SkippableFact]
    public void Title_screen_shows_the_name_and_the_French_line_in_a_TrueType_font()
    {
        DisplayRequirement.Require();
        using var temp = new TempFolder();
        var shot = temp.File("shot.png");

        var run = HalvexProcess.Run("--frames", "120", "--screenshot", shot, "--data-dir", temp.File("data"));

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Errors}");
        Assert.DoesNotContain("built-in font", run.Errors, StringComparison.Ordinal);
        using var image = ScreenshotImage.Load(shot);
        Assert.Equal((1280, 720), (image.Width, image.Height));
        Assert.True(ScreenshotImage.IsNear(image.PixelAt(2, 2), [0x0F, 0x14, 0x1C], 6), "the window is not cleared to the dark background");

        // The name is drawn large in money green, the French line in the text colour.
        Assert.InRange(image.CountNear("#39FF88", 12), 8_000, 200_000);
        Assert.InRange(image.CountNear("#E6EDF3", 12), 1_000, 100_000);
        Assert.True(File.Exists(Path.Combine(temp.File("data"), "halvex.log")), "the data folder given was not used");
    }
}
