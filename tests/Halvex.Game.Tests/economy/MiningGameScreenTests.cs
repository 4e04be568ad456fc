/*
 * Plays the mining button on a complete game screen, driving it with a held Space key or direct
 * taps and then reading its heat, smoke, hint hand and terminal lines. Each test gets its own
 * screen, since xUnit builds a new instance per test and disposes it afterwards.
 */
using Halvex.Autre;
using Halvex.Engine.Hosting;
using Halvex.Engine.Input;
using Halvex.Engine.Ui;
using Halvex.Game.Tests.TestSupport;

namespace Halvex.Game.Tests.economy;

public sealed class MiningGameScreenTests : IDisposable
{
    private readonly GameScreen screen = new(frameTime: 1f / 16f);
    private readonly HeadlessHost host;
    private readonly ButtonClick mining;
    private readonly List<string> lines = [];

    public MiningGameScreenTests()
    {
        host = screen.Host;
        mining = screen.Mining;
        // Lines are collected as they are written, so the counts do not depend on how many the
        // terminal still holds.
        screen.Terminal.terminal.lineAdded += line => lines.Add(line.ToString());
    }

    public void Dispose() => screen.Dispose();

    [Fact]
    public void Holding_Space_for_sixteen_seconds_overheats_the_button_once_and_fills_the_gauge()
    {
        host.HoldKey(Key.Space);
        host.RunSeconds(16);

        Assert.False(mining.heat.canClick);
        // Space stays down after the overheating, so a count of one also shows that refused clicks
        // do not repeat the message.
        Assert.Equal(1, lines.Count(l => l.Contains("Overheat!", StringComparison.Ordinal)));
        Assert.True(lines.Count(l => l.Contains(" Hash ", StringComparison.Ordinal)) > 30);
        Assert.Equal(1f, screen.Heat);
        Assert.Equal(UiTheme.Danger, mining.button!.TargetGraphic!.Color);

        host.ReleaseKey(Key.Space);
        host.RunSeconds(6.5);

        Assert.True(mining.heat.canClick);
        Assert.Equal(0f, mining.heat.timeClickOverheated);
        Assert.Equal(0f, screen.Heat);
    }

    [Fact]
    public void The_hint_hand_points_at_the_button_after_a_thousand_frames_without_a_tap_and_a_tap_hides_it()
    {
        var hand = mining.maintuto!;

        screen.Mine();
        // Frames are counted, not seconds: 990 stays under the thousand and 20 more make 1010,
        // which passes it.
        host.RunFrames(990);
        Assert.False(hand.ActiveInHierarchy);

        host.RunFrames(20);
        Assert.True(hand.ActiveInHierarchy);

        screen.Mine();
        Assert.False(hand.ActiveInHierarchy);
    }

    [Fact]
    public void The_overheated_button_smokes_and_stops_once_it_has_cooled()
    {
        var smoke = mining.smokeParticleSystem!;
        // The zero rate before the key is pressed shows that the later 25 comes from the
        // overheating.
        Assert.Equal(0f, smoke.Rate);

        host.HoldKey(Key.Space);
        host.RunSeconds(16);

        Assert.False(mining.heat.canClick);
        Assert.Equal(25f, smoke.Rate);
        Assert.True(smoke.ParticleCount > 0);
        Assert.True(smoke.Owner.ActiveInHierarchy);

        host.ReleaseKey(Key.Space);
        host.RunSeconds(6.5);

        Assert.Equal(0f, smoke.Rate);
    }
}
