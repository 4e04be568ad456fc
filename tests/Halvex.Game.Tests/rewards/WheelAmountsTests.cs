/*
 * Starts a headless host on the played farm, shows the wheel through its tour stop, writes twelve
 * texts over its rewards and checks the bounds recorded in one further frame. The renderer is
 * built first because the host takes its screen size from it. Its character widths come from the
 * game font, so the bounds follow the texts' real lengths.
 */
using System.Numerics;
using Halvex.Engine.Hosting;
using Halvex.Game.Tests.TestSupport;
using Halvex.Scenes.Tour;
using Halvex.Tests;

namespace Halvex.Game.Tests.rewards;

/// <summary>
/// The wheel's twelve amounts, each as long as a money prize gets ("623.53k"), drawn with the game font's widths in
/// the smallest window and the reference one: no two of them run into each other.
/// </summary>
public sealed class WheelAmountsTests
{
    [Theory]
    [InlineData(960, 540)]
    [InlineData(1280, 720)]
    public void No_two_amounts_of_the_wheel_overlap(float width, float height)
    {
        // Declared before the host, so it is disposed after it: the host is gone before its data
        // folder is.
        using var data = new TempFolder();
        PlayedFarm.CopyInto(data.Path);
        var renderer = new HeadlessRenderer(new Vector2(width, height)) { Records = true, CharacterWidthOf = GameFontWidths.Of };
        using var host = new HeadlessHost(new HeadlessHostOptions
        {
            ContentDirectory = RepositoryPaths.GameContent,
            DataDirectory = data.Path,
            ScreenSize = renderer.ScreenSize,
            Renderer = renderer,
            StartTimeUtc = PlayedFarm.SavedAt,
        });
        host.LoadGameScreen();
        host.RunUntilLoaded();
        ScreenTour.Stops(host.Scene).Single(stop => stop.Name == "rewards-2").Show(host.Scene);
        host.RunFrames(30);
        var wheel = host.Scene.Root.GetComponentInChildren<WheelOfFortune>(includeInactive: true)!;
        string[] amounts = ["623.53k", "2.21M", "988.88k", "4.44M", "777.77k", "1.23M", "555.55k", "9.99M", "333.33k", "8.88M", "111.11k", "7.77M"];
        for (var i = 0; i < amounts.Length; i++)
        {
            wheel.rewards[i].RewardTxt = amounts[i];
        }

        // Drops the calls of the earlier frames; otherwise an amount could be counted more than
        // once below.
        renderer.Calls.Clear();
        host.RunFrames(1);
        var drawn = renderer.Calls.Where(call => call.Kind == DrawKind.Text && amounts.Contains(call.Text)).ToList();

        Assert.Equal(amounts.Length, drawn.Count);
        // The ordinal comparison keeps one order of each pair and drops a text paired with itself,
        // which works because the twelve texts differ. Bounds that merely touch intersect with no
        // width or height and pass.
        var overlaps = from a in drawn
                       from b in drawn
                       where string.CompareOrdinal(a.Text, b.Text) < 0 && a.Bounds.Intersect(b.Bounds) is { Width: > 0, Height: > 0 }
                       select $"{a.Text} and {b.Text}";
        Assert.Empty(overlaps);
    }
}
