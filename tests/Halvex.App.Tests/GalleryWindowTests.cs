namespace Halvex.App.Tests;

/// <summary>The toolkit gallery in a real window, checked through its screenshot.</summary>
public class GalleryWindowTests
{
    [SkippableFact]
    public void Gallery_shows_its_three_panels_with_widgets_rich_text_and_icons()
    {
        DisplayRequirement.Require();
        using var temp = new TempFolder();
        var shot = temp.File("gallery.png");

        var run = HalvexProcess.Run("--scene", "gallery", "--frames", "120", "--screenshot", shot, "--data-dir", temp.File("data"));

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Errors}");
        using var image = ScreenshotImage.Load(shot);
        Assert.Equal((1280, 720), (image.Width, image.Height));

        // Panels (#18202C) under a dark header, with the background showing in the gutters between them.
        Assert.True(ScreenshotImage.IsNear(image.PixelAt(8, 360), [0x0F, 0x14, 0x1C], 6), "the left margin is not the background");
        Assert.True(ScreenshotImage.IsNear(image.PixelAt(424, 360), [0x0F, 0x14, 0x1C], 6), "no gutter between widgets and rich text");
        Assert.True(ScreenshotImage.IsNear(image.PixelAt(880, 360), [0x0F, 0x14, 0x1C], 6), "no gutter between rich text and icons");
        Assert.True(ScreenshotImage.IsNear(image.PixelAt(600, 700), [0x18, 0x20, 0x2C], 6), "the rich-text panel does not reach the bottom");

        // Widgets: the green Buy button; rich text: the blue link and the coloured words; icons: violet gems and amber coins.
        Assert.InRange(image.CountNear("#1F8F55", 10, 16, 64, 416, 200), 1_500, 20_000);
        Assert.InRange(image.CountNear("#4DA3FF", 24, 432, 64, 872, 704), 150, 20_000);
        Assert.InRange(image.CountNear("#B07CFF", 24, 888, 64, 1264, 704), 300, 40_000);
        Assert.InRange(image.CountNear("#FFB020", 24, 888, 64, 1264, 704), 300, 40_000);
    }
}
