using Halvex.Engine.Hosting;

namespace Halvex.Game.Tests.TestSupport;

/// <summary>
/// Runs a tour guide's walk on a headless host frame by frame and checks the layout of each frame the guide keeps,
/// as it was drawn. Hand <see cref="Keep"/> and <see cref="End"/> to the guide, then <see cref="Run"/>.
/// </summary>
public sealed class TourWalk(HeadlessHost host, HeadlessRenderer renderer)
{
    // Far more than a tour takes: every stop is closed and settled within a few seconds.
    private const int MaxFrames = 20_000;

    private string? kept;
    private bool ended;

    public List<string> Visited { get; } = [];

    public List<string> Faults { get; } = [];

    /// <summary>The racks the server room showed at the stop with every panel closed.</summary>
    public int RacksOnTheScreen { get; private set; }

    public void Keep(string stop) => kept = stop;

    public void End() => ended = true;

    /// <summary>Runs until the guide ends; false when it never did.</summary>
    public bool Run()
    {
        for (var frame = 0; frame < MaxFrames && !ended; frame++)
        {
            renderer.Calls.Clear();
            host.RunFrames(1);
            if (kept is { } stop)
            {
                Check(stop);
                kept = null;
            }
        }

        return ended;
    }

    private void Check(string stop)
    {
        Visited.Add(stop);
        if (stop == "screen")
        {
            RacksOnTheScreen = host.Scene.Root.GetComponentInChildren<Scenes.Floor.FarmFloor>()!.ShownRacks;
        }
        if (!renderer.Calls.Any(call => call.Kind == DrawKind.Text))
        {
            Faults.Add(stop + ": no text was drawn, so nothing was checked");
        }

        Faults.AddRange(LayoutCheck.Faults(host.Scene, renderer).Select(fault => stop + ": " + fault));
    }
}
