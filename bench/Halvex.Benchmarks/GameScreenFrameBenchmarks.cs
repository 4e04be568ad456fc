using BenchmarkDotNet.Attributes;

namespace Halvex.Benchmarks;

/// <summary>
/// One steady frame of the whole game screen on the headless host: a new farm producing, so the money
/// changes every frame, with the shop open on the buildings list. A steady frame must not allocate.
/// <para>
/// Each iteration starts from a freshly loaded game and stays inside its first minute, so the minute's
/// autosave (a whole save document written, allocating by nature) is not counted as a steady frame.
/// </para>
/// </summary>
[MemoryDiagnoser]
public class GameScreenFrameBenchmarks
{
    // Fifty seconds of frames at 60 frames a second after two seconds of warm-up: short of the first autosave.
    private const int FramesPerIteration = 3000;
    private const int WarmUpFrames = 120;

    private GameScreenRun? run;

    [IterationSetup]
    public void LoadGame()
    {
        run?.Dispose();
        run = new GameScreenRun();
        run.Host.RunFrames(WarmUpFrames);
    }

    [GlobalCleanup]
    public void Cleanup() => run?.Dispose();

    [Benchmark]
    [InvocationCount(FramesPerIteration)]
    public int SteadyFrame() => run!.Host.RunFrames(1);
}
