using System.Globalization;
using Halvex.Game.Tests.TestSupport;
using Halvex.Scenes;

namespace Halvex.Game.Tests.scenes;

/// <summary>The header's multiplier beside the yield, through a combo built by hand and left to fade.</summary>
public sealed class HeaderMultiplierTests
{
    [Fact]
    public void The_multiplier_shown_is_the_one_the_yield_takes_at_every_frame_of_the_fade()
    {
        using var screen = new GameScreen();
        var label = screen.Host.Scene.Root.GetComponentInChildren<HeaderBonusValue>()!.BonusValueUI;
        var frames = new List<(bool Idle, string Shown, BigDouble Yield)>();
        void Record() => frames.Add((screen.States.IdleMode.Value, label.Text, screen.States.rendement.Value));

        for (var tap = 0; tap < 40; tap++)
        {
            screen.Mine();
            screen.Host.RunFrames(6);
            Record();
        }

        for (var frame = 0; frame < 900; frame++)
        {
            screen.Host.RunFrames(1);
            Record();
        }

        // The farm buys nothing meanwhile, so with no multiplier shown the yield is the bare one of its mode.
        var bare = frames.Where(f => f.Shown.Length == 0).GroupBy(f => f.Idle).ToDictionary(g => g.Key, g => g.First().Yield);
        Assert.Contains(frames, f => f.Shown.Length > 0);
        Assert.Contains(frames, f => f.Shown.Length == 0);
        foreach (var (idle, shown, yield) in frames.Where(f => bare.ContainsKey(f.Idle)))
        {
            var factor = shown.Length == 0 ? 1 : double.Parse(shown.AsSpan(1), CultureInfo.InvariantCulture);
            Assert.True(factor > 1 || shown.Length == 0, $"\"{shown}\" is shown while it raises nothing");
            Assert.Equal(factor, (double)(yield / bare[idle]), 2);
        }
    }
}
