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
        screen.Terminal.terminal.logChanged += log => lines.Add(log[^1]);
    }

    public void Dispose() => screen.Dispose();

    [Fact]
    public void Holding_Space_for_sixteen_seconds_overheats_the_button_once_and_fills_the_gauge()
    {
        host.HoldKey(Key.Space);
        host.RunSeconds(16);

        Assert.False(mining.canClick);
        Assert.Equal(1, lines.Count(l => l.Contains("Surchauffe !", StringComparison.Ordinal)));
        Assert.True(lines.Count(l => l.Contains(" Hash ", StringComparison.Ordinal)) > 30);
        Assert.Equal(1f, screen.Heat);
        Assert.Equal(UiTheme.Danger, mining.button!.TargetGraphic!.Color);

        host.ReleaseKey(Key.Space);
        host.RunSeconds(6.5);

        Assert.True(mining.canClick);
        Assert.Equal(0f, mining.timeClickOverheated);
        Assert.Equal(0f, screen.Heat);
    }
}
