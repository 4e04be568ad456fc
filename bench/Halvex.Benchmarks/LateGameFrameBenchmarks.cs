using BenchmarkDotNet.Attributes;

namespace Halvex.Benchmarks;

/// <summary>
/// One frame of the game screen late in a game (see <see cref="LateGameRun"/>): mining held, the shop scrolling.
/// Each iteration starts from a freshly loaded game and ends before held mining overheats the button (after
/// about fifteen seconds, when mining stops until it is released), so every measured frame mines on. The floor's frame
/// closes the shop first: the server room shows all seventeen kinds, their lights blinking, and held mining changes
/// the farm's yield, so every rack's yield, every frame.
/// </summary>
[MemoryDiagnoser]
public class LateGameFrameBenchmarks
{
    // Ten seconds of frames at 60 frames a second after two seconds of warm-up.
    private const int FramesPerIteration = 600;
    private const int WarmUpFrames = 120;

    private LateGameRun? run;

    [IterationSetup(Target = nameof(LateGameFrame))]
    public void LoadGame()
    {
        run?.Dispose();
        run = new LateGameRun();
        run.Host.RunFrames(WarmUpFrames);
    }

    [IterationSetup(Target = nameof(FloorFrame))]
    public void LoadGameOnTheFloor()
    {
        run?.Dispose();
        run = new LateGameRun();
        run.ShowFloor();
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

    [Benchmark]
    [InvocationCount(FramesPerIteration)]
    public int FloorFrame() => run!.Host.RunFrames(1);
}
