using BenchmarkDotNet.Attributes;
using Halvex.Autre;

namespace Halvex.Benchmarks;

/// <summary>
/// A mine on the game screen once its terminal is full: the mine itself (amount, critical strike, its terminal
/// line, its coin, the money) and the frame that lays out and draws the line. Once the terminal's lines and
/// the coins are warm, it must not allocate.
/// <para>
/// One mine a frame, each iteration from a freshly loaded game with every achievement (the money mined would
/// otherwise unlock some among the measured mines) and short of the minute's autosave (a whole save document
/// written, allocating by nature).
/// </para>
/// </summary>
[MemoryDiagnoser]
public class MineBenchmarks
{
    private const int MinesPerIteration = 2400;

    // Fills the terminal several times over and keeps two seconds of coins flying, as the measured mines do.
    private const int WarmUpMines = 300;

    private GameScreenRun? run;
    private ButtonClick? mining;

    [IterationSetup]
    public void LoadGame()
    {
        run?.Dispose();
        run = new GameScreenRun(GameScreenRun.UnlockEveryAchievement);
        mining = run.Host.Scene.Root.GetComponentInChildren<ButtonClick>(includeInactive: true)
            ?? throw new InvalidOperationException("The game screen has no mining button.");
        for (var i = 0; i < WarmUpMines; i++)
        {
            MineWithFullTerminal();
        }
    }

    [GlobalCleanup]
    public void Cleanup() => run?.Dispose();

    [Benchmark]
    [InvocationCount(MinesPerIteration)]
    public int MineWithFullTerminal()
    {
        mining!.Mine();
        return run!.Host.RunFrames(1);
    }
}
