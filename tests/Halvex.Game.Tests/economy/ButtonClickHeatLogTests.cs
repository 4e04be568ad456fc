/*
 * Presses and releases the click button in a rig while a recording sink collects the developer
 * log, then looks for the heat lines. The sink and level are process-wide, so they are set up and
 * reset around each case.
 */
using Halvex.Game.Tests.core;

namespace Halvex.Game.Tests.economy;

/// <summary>The heat lines of the developer log: written at the full level, not even built below it.</summary>
[Collection(ProcessWideStateCollection.Name)]
public sealed class ButtonClickHeatLogTests : IDisposable
{
    private readonly RecordingDeLogger sink = new();

    public ButtonClickHeatLogTests()
    {
        // Reset comes first, so that the sink is installed on a cleared log.
        DeLog.Reset();
        DeLog.Init(sink);
    }

    public void Dispose() => DeLog.Reset();

    [Theory]
    [InlineData(DeLogLevel.FULL, true)]
    [InlineData(DeLogLevel.VERBOSE, false)]
    public void Heating_and_cooling_are_logged_at_the_full_level_only(DeLogLevel level, bool logged)
    {
        DeLog.SetDebugLevel(level);
        using var rig = new ClickRig();

        rig.Button.Click();
        rig.Run(1);
        rig.Button.ClickUp();
        // Cooling starts a second after release, so two seconds are needed to produce its lines.
        rig.Run(2);

        Assert.Equal(logged, sink.Lines.Any(l => l.StartsWith("warning [ButtonClick]: Mining for ", StringComparison.Ordinal)));
        Assert.Equal(logged, sink.Lines.Any(l => l.StartsWith("warning [ButtonClick]: Cooling down: ", StringComparison.Ordinal)));
        Assert.Equal(logged, sink.Lines.Any(l => l.EndsWith("% heat", StringComparison.Ordinal)));
    }
}
