using BenchmarkDotNet.Attributes;
using Halvex.Menu;
using Halvex.Statistics;

namespace Halvex.Benchmarks;

/// <summary>
/// One steady frame of the game screen with the statistics open, on its figures (the time played and the
/// earnings redraw every frame) or on its chart (a full history drawn). A steady frame must not allocate.
/// </summary>
[MemoryDiagnoser]
public class StatisticsPanelFrameBenchmarks
{
    private const int FramesPerIteration = 3000;
    private const int WarmUpFrames = 120;

    private GameScreenRun? run;

    /// <summary>The tab shown: 0 the figures, 1 the chart.</summary>
    [Params(0, 1)]
    public int Tab { get; set; }

    [IterationSetup]
    public void OpenStatistics()
    {
        run?.Dispose();
        run = new GameScreenRun();
        var history = run.Session.Content.GameStates.Statistics.History;
        history.Restore(60, [.. Enumerable.Range(0, StatisticsHistory.Capacity - 1).Select(i => new HistoryPoint(i * 60, new BigDouble(1.5, i / 4), new BigDouble(2, i / 5)))]);
        var menu = run.Host.Scene.Root.GetComponentInChildren<MenuSystem>(includeInactive: true)!;
        menu.Open(menu.Items.First(i => i.toggle.Owner.Name == StatisticsMenu.ObjectName));
        run.Host.RunFrames(1);
        var tabs = run.Host.Scene.Find("Canvas/" + StatisticsMenu.ObjectName + "/Content")!.GetComponent<SousMenuScollView>()!;
        tabs.OpenPanel(tabs.menu[Tab]);
        run.Host.RunFrames(WarmUpFrames);
    }

    [GlobalCleanup]
    public void Cleanup() => run?.Dispose();

    [Benchmark]
    [InvocationCount(FramesPerIteration)]
    public int StatisticsFrame() => run!.Host.RunFrames(1);
}
