using BenchmarkDotNet.Attributes;

namespace Halvex.Benchmarks;

/// <summary>
/// One frame of the game screen late in a game (see <see cref="LateGameRun"/>): mining held, the shop scrolling.
/// Each iteration starts from a freshly loaded game and stays short of the minute's autosave.
/// </summary>
[MemoryDiagnoser]
public class LateGameFrameBenchmarks
{
    private const int FramesPerIteration = 3000;
    private const int WarmUpFrames = 120;

    private LateGameRun? run;

    [IterationSetup]
    public void LoadGame()
    {
        run?.Dispose();
        run = new LateGameRun();
        run.Host.RunFrames(WarmUpFrames);
    }

    [GlobalCleanup]
    public void Cleanup() => run?.Dispose();

    [Benchmark]
    [InvocationCount(FramesPerIteration)]
    public int LateGameFrame()
    {
        run!.ScrollShop();
        return run.Host.RunFrames(1);
    }
}
