using System.Numerics;
using Halvex.Engine.Hosting;
using Halvex.Game.Tests.TestSupport;
using Halvex.Scenes.Tour;
using Halvex.Tests;

namespace Halvex.Game.Tests.scenes;

/// <summary>
/// The tour of every screen, run headless from the smallest window the player can make to 4K, in both languages,
/// on a new game and on a mid-game farm: on each screen every text is readable, on the screen, inside its clip,
/// its box and the surface it is drawn on.
/// </summary>
public sealed class TourLayoutTests
{
    private static readonly Vector2[] Sizes = [new(960, 540), new(1024, 600), new(1280, 720), new(1920, 1080), new(3840, 2160)];
    private static readonly string[] Languages = ["English", "French"];
    private static readonly bool[] Farms = [false, true];

    // Far more than the tour takes: every stop is closed and settled within a few seconds.
    private const int MaxFrames = 20_000;

    public static TheoryData<float, float, string, bool> Cases()
    {
        var cases = new TheoryData<float, float, string, bool>();
        foreach (var size in Sizes)
        {
            foreach (var language in Languages)
            {
                foreach (var midGame in Farms)
                {
                    cases.Add(size.X, size.Y, language, midGame);
                }
            }
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_screen_of_the_tour_is_read_whole(float width, float height, string language, bool midGame)
    {
        using var data = new TempFolder();
        if (midGame)
        {
            PlayedFarm.CopyInto(data.Path);
        }

        var renderer = new HeadlessRenderer(new Vector2(width, height)) { Records = true };
        using var host = new HeadlessHost(new HeadlessHostOptions
        {
            ContentDirectory = RepositoryPaths.GameContent,
            DataDirectory = data.Path,
            ScreenSize = new Vector2(width, height),
            Language = language,
            Renderer = renderer,
            StartTimeUtc = PlayedFarm.SavedAt,
        });
        host.LoadGameScreen();
        var visited = new List<string>();
        var faults = new List<string>();
        string? shown = null;
        var finished = false;
        host.Scene.CreateObject("Tour").AddComponent(new TourGuide { capture = stop => shown = stop, finished = () => finished = true });

        // Frame by frame, so the frame of each stop is checked as it was drawn.
        for (var frame = 0; frame < MaxFrames && !finished; frame++)
        {
            renderer.Calls.Clear();
            host.RunFrames(1);
            if (shown is { } stop)
            {
                visited.Add(stop);
                if (!renderer.Calls.Any(call => call.Kind == DrawKind.Text))
                {
                    faults.Add(stop + ": no text was drawn, so nothing was checked");
                }

                faults.AddRange(LayoutCheck.Faults(host.Scene, renderer).Select(fault => stop + ": " + fault));
                shown = null;
            }
        }

        Assert.True(finished, "the tour did not end; it saw " + string.Join(", ", visited));
        Assert.Superset(new HashSet<string> { "screen", "shop-buildings", "options", "options-save", "keys", "tutorial-page", "popup-offline", "popup-confirm" }, visited.ToHashSet());
        Assert.True(faults.Count == 0, $"{width}×{height} {language} {(midGame ? "mid-game" : "new game")}:\n" + string.Join("\n", faults));
    }
}
