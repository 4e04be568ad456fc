using BenchmarkDotNet.Attributes;
using Halvex.Engine.Hosting;
using Halvex.Scenes;

namespace Halvex.Benchmarks;

/// <summary>
/// One steady frame of the title once its intro is over: the logo, the name, the line about the save and the
/// nickname field with the keyboard (its caret blinking), waiting for the player. A steady frame must not allocate.
/// </summary>
[MemoryDiagnoser]
public class TitleFrameBenchmarks
{
    private const int FramesPerIteration = 3000;
    private const int WarmUpFrames = 120;

    private HeadlessHost? host;

    [GlobalSetup]
    public void ShowTitle()
    {
        host = new HeadlessHost(new HeadlessHostOptions { ContentDirectory = Path.Combine(AppContext.BaseDirectory, "Content") });
        var session = GameSession.For(host.Context);
        var title = default(TitleScreen);
        host.LoadScene(TitleScene.SceneName, scene => title = TitleScene.Build(scene, session));
        title!.Intro.Skip();
        host.RunFrames(WarmUpFrames);
    }

    [GlobalCleanup]
    public void Cleanup() => host?.Dispose();

    [Benchmark]
    [InvocationCount(FramesPerIteration)]
    public int SteadyFrame() => host!.RunFrames(1);
}
