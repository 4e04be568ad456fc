using Halvex.Engine.Hosting;
using Halvex.Engine.Storage;
using Halvex.Scenes;
using Halvex.Simulation;

namespace Halvex.App;

/// <summary>
/// --simulate: a new game on the game screen of a headless host, in a throwaway data folder so the player's
/// own save is never touched, played by a scripted player as fast as the machine runs it.
/// </summary>
internal static class PacingCommand
{
    public const double DefaultMinutes = 60;

    /// <summary>Eight frames a second: a tap of the mining button (press, release) takes a quarter of a second.</summary>
    private const float FrameTime = 1f / 8f;

    public static int Run(PacingStyle style, double minutes, int? untilLevel, TextWriter output)
    {
        var folder = Path.Combine(Path.GetTempPath(), "halvex-simulate-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var host = new HeadlessHost(new HeadlessHostOptions
            {
                DataDirectory = DataFolder.Create(folder),
                ContentDirectory = Path.Combine(AppContext.BaseDirectory, "Content"),
                FrameTime = FrameTime,
            });
            // The game screen's messages go to the host's log, not into the printed report.
            DeLog.Init(new VarelConsoleLogger(host.Context.Log));
            var session = GameSession.For(host.Context);
            host.LoadScene(GameScene.SceneName, scene => GameScene.Build(scene, session));
            var log = new PacingRun(host, session.Content, session.Texts, style).Play(minutes, untilLevel);
            PacingReport.Write(output, log, style, host.Context.Time.Time / 60);
            return 0;
        }
        finally
        {
            if (Directory.Exists(folder))
            {
                Directory.Delete(folder, recursive: true);
            }
        }
    }
}
