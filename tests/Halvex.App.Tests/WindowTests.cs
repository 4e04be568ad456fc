namespace Halvex.App.Tests;

/// <summary>
/// The real executable in a real window (under Xvfb in CI), checked through its screenshot. The windows
/// open one after the other: tests of one class never run at once, and two windows starting together
/// under one X server can crash the GL driver.
/// </summary>
public class WindowTests
{
    [SkippableFact]
    public void Title_screen_shows_the_name_and_the_French_line_in_a_TrueType_font()
    {
        DisplayRequirement.Require();
        using var temp = new TempFolder();
        var shot = temp.File("shot.png");

        var run = HalvexProcess.Run("--scene", "title", "--demo", "title-nickname", "--frames", "120", "--screenshot", shot, "--data-dir", temp.File("data"));

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Errors}");
        Assert.DoesNotContain("built-in font", run.Errors, StringComparison.Ordinal);
        using var image = ScreenshotImage.Load(shot);
        Assert.Equal((1280, 720), (image.Width, image.Height));
        Assert.True(ScreenshotImage.IsNear(image.PixelAt(2, 2), [0x0F, 0x14, 0x1C], 6), "the window is not cleared to the dark background");

        // The name is drawn large in money green, the save line in the text colour. The Play button may
        // or may not be lit by the pointer Xvfb leaves over it, so only the line's own pixels are counted on.
        Assert.InRange(image.CountNear("#39FF88", 12), 8_000, 200_000);
        Assert.InRange(image.CountNear("#E6EDF3", 12), 400, 100_000);
        Assert.True(File.Exists(Path.Combine(temp.File("data"), "halvex.log")), "the data folder given was not used");
    }

    [SkippableFact]
    public void The_tour_writes_a_picture_of_each_screen_named_by_size_language_and_screen()
    {
        DisplayRequirement.Require();
        using var temp = new TempFolder();
        var pictures = temp.File("tour");

        var run = HalvexProcess.Run("--tour", pictures, "--size", "960x540", "--lang", "French");

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Errors}");
        var names = Directory.EnumerateFiles(pictures).Select(Path.GetFileName).ToHashSet();
        Assert.Contains($"{names.Count} screens written to {pictures}.", run.Output, StringComparison.Ordinal);
        Assert.All(names, name => Assert.Matches("^960x540-French-[a-z0-9_-]+\\.png$", name));
        Assert.Superset(
            new HashSet<string?> { "960x540-French-title.png", "960x540-French-screen.png", "960x540-French-shop-buildings.png", "960x540-French-options-save.png", "960x540-French-popup-offline.png", "960x540-French-tutorial-page.png" },
            names);

        // Each screen is its own picture at the window's size, not one frame written again and again.
        var contents = names.Select(name => File.ReadAllBytes(Path.Combine(pictures, name!))).ToList();
        Assert.Equal(names.Count, contents.Select(Convert.ToHexString).Distinct().Count());
        using var title = ScreenshotImage.Load(Path.Combine(pictures, "960x540-French-title.png"));
        Assert.Equal((960, 540), (title.Width, title.Height));
    }

    [SkippableFact]
    public void A_second_window_on_a_data_folder_in_use_shows_why_and_exits_1_without_touching_the_folder()
    {
        DisplayRequirement.Require();
        using var temp = new TempFolder();
        var data = temp.File("data");
        Directory.CreateDirectory(data);
        var shot = temp.File("shot.png");
        using (Engine.Storage.DataFolderLock.Take(data))
        {
            var run = HalvexProcess.Run("--frames", "60", "--screenshot", shot, "--data-dir", data);

            Assert.Equal(1, run.ExitCode);
            Assert.Contains($"Halvex is already running on the data folder {data}.", run.Errors, StringComparison.Ordinal);
        }

        using var image = ScreenshotImage.Load(shot);
        Assert.Equal((960, 540), (image.Width, image.Height));

        // The message window of the popups: its red error title over the dark panel.
        Assert.InRange(image.CountNear("#FF4D4D", 40), 200, 20_000);
        Assert.Equal([Engine.Storage.DataFolderLock.FileName], Directory.EnumerateFiles(data).Select(Path.GetFileName));
    }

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

    [SkippableFact]
    public void Shop_opens_on_the_special_list_in_French_with_its_tab_chosen()
    {
        DisplayRequirement.Require();
        using var temp = new TempFolder();
        var shot = temp.File("shop.png");

        StartANewGame(temp.File("data"));
        var run = HalvexProcess.Run("--open", "shop:special", "--lang", "French", "--frames", "120", "--screenshot", shot, "--data-dir", temp.File("data"));

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Errors}");
        using var image = ScreenshotImage.Load(shot);

        // The chosen tab is blue, the others are plain surfaces; the prestige-coin balance is violet.
        Assert.True(ScreenshotImage.IsNear(image.PixelAt(800, 130), [0x2F, 0x6F, 0xB8], 12), "the special tab is not shown as chosen");
        Assert.False(ScreenshotImage.IsNear(image.PixelAt(460, 130), [0x2F, 0x6F, 0xB8], 12), "the buildings tab is shown as chosen");
        Assert.InRange(image.CountNear("#B07CFF", 24, 1000, 120, 1110, 170), 30, 5_000);
    }

    [SkippableFact]
    public void A_window_opened_with_a_size_shows_the_game_screen_scaled_to_it()
    {
        DisplayRequirement.Require();
        using var temp = new TempFolder();
        var shot = temp.File("small.png");

        StartANewGame(temp.File("data"));
        var run = HalvexProcess.Run("--size", "1024x600", "--open", "shop:special", "--frames", "120", "--screenshot", shot, "--data-dir", temp.File("data"));

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Errors}");
        using var image = ScreenshotImage.Load(shot);
        Assert.Equal((1024, 600), (image.Width, image.Height));

        // The reference layout at its smallest scale, 0.87, which keeps the small text readable: the chosen tab that
        // sits at (800, 130) in 1280×720 is a little narrower there, from 747 to 901 UI units across, at 144 down.
        Assert.True(ScreenshotImage.IsNear(image.PixelAt(760, 125), [0x2F, 0x6F, 0xB8], 12), "the special tab is not where the scaled layout puts it");
        Assert.False(ScreenshotImage.IsNear(image.PixelAt(800, 130), [0x2F, 0x6F, 0xB8], 12), "the layout was not scaled to the window");
    }

    [SkippableFact]
    public void The_window_opens_as_it_was_left_and_a_stored_full_screen_fills_the_display()
    {
        DisplayRequirement.Require();
        using var temp = new TempFolder();
        var data = temp.File("data");

        var sized = HalvexProcess.Run("--scene", "title", "--size", "1024x600", "--frames", "5", "--data-dir", data);
        var reopened = HalvexProcess.Run("--scene", "title", "--frames", "5", "--screenshot", temp.File("again.png"), "--data-dir", data);
        var stored = File.ReadAllText(Path.Combine(data, "window.json"));
        File.WriteAllText(Path.Combine(data, "window.json"), stored.Replace("\"fullscreen\": false", "\"fullscreen\": true", StringComparison.Ordinal));
        var full = HalvexProcess.Run("--scene", "title", "--frames", "30", "--screenshot", temp.File("full.png"), "--data-dir", data);

        Assert.True(sized.ExitCode == 0 && reopened.ExitCode == 0 && full.ExitCode == 0, sized.Errors + reopened.Errors + full.Errors);
        Assert.Contains("\"width\": 1024", stored, StringComparison.Ordinal);
        using var again = ScreenshotImage.Load(temp.File("again.png"));
        Assert.Equal((1024, 600), (again.Width, again.Height));
        using var whole = ScreenshotImage.Load(temp.File("full.png"));
        Assert.True(whole.Width > 1024 && whole.Height > 600, $"the full screen is only {whole.Width}×{whole.Height}");
        Assert.Contains("\"fullscreen\": true", File.ReadAllText(Path.Combine(data, "window.json")), StringComparison.Ordinal);
    }

    [SkippableFact]
    public void SIGTERM_quits_through_the_normal_path_with_exit_code_0()
    {
        DisplayRequirement.Require();
        Skip.IfNot(OperatingSystem.IsLinux() || OperatingSystem.IsMacOS(), "SIGTERM exists on Unix only.");
        using var temp = new TempFolder();
        var logFile = Path.Combine(temp.Path, "halvex.log");
        using var game = RunningHalvex.Start(["--scene", "game", "--data-dir", temp.Path]);

        // The window says in the log when it is open; only then can the signal reach the frame loop.
        SpinWait.SpinUntil(() => game.HasExited || LogContains(logFile, "Window open"), TimeSpan.FromMinutes(2));
        if (game.HasExited || !LogContains(logFile, "Window open"))
        {
            var early = game.HasExited ? game.WaitForExit() : null;
            Assert.Fail($"the window never opened (exit code {early?.ExitCode}): {early?.Errors}");
        }

        game.Terminate();
        var run = game.WaitForExit();

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Errors}");
        Assert.True(LogContains(logFile, "Quitting: SIGTERM was received"), File.ReadAllText(logFile));
    }

    private static bool LogContains(string path, string text)
    {
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            return new StreamReader(stream).ReadToEnd().Contains(text, StringComparison.Ordinal);
        }
        catch (FileNotFoundException)
        {
            return false;
        }
    }
    [SkippableFact]
    public void Holding_Space_for_sixteen_seconds_shows_the_overheated_button_and_the_mine_lines()
    {
        DisplayRequirement.Require();
        using var temp = new TempFolder();
        var shot = temp.File("overheat.png");

        // Frames are held to 60 a second, so 1 100 frames take more than the 15 s the machine holds.
        StartANewGame(temp.File("data"));
        var run = HalvexProcess.Run("--hold-key", "space", "--frames", "1100", "--screenshot", shot, "--data-dir", temp.File("data"));

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Errors}");
        using var image = ScreenshotImage.Load(shot);

        // The left rim of the mining button has turned danger red, and so has the full heat gauge below it.
        Assert.True(ScreenshotImage.IsNear(image.PixelAt(110, 272), [0xFF, 0x4D, 0x4D], 40), $"button rim is {image.PixelAt(110, 272)}");
        Assert.True(ScreenshotImage.IsNear(image.PixelAt(300, 395), [0xFF, 0x4D, 0x4D], 40), $"gauge end is {image.PixelAt(300, 395)}");
        Assert.InRange(image.CountNear("#FF0000", 50), 20, 5_000);
    }

    /// <summary>
    /// The first start makes a new game and shows the notes of the version, which take the keyboard;
    /// runs after it load that game and show none.
    /// </summary>
    private static void StartANewGame(string dataDir)
    {
        var first = HalvexProcess.Run("--frames", "120", "--data-dir", dataDir);
        Assert.True(first.ExitCode == 0, $"exit code {first.ExitCode}\n{first.Errors}");
    }
}
