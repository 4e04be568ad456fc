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

    /// <summary>Sixty frames a second, as the game draws them.</summary>
    private const float FrameTime = 1f / 60f;

    /// <summary>Where the played clock starts: a morning, so the first day has its chest and a whole day ahead.</summary>
    private static readonly DateTime ClockStart = new(2026, 3, 2, 8, 0, 0, DateTimeKind.Utc);

    public static int Run(PlayStyle style, double minutes, int? untilLevel, bool summaryOnly, TextWriter output)
    {
        var folder = Path.Combine(Path.GetTempPath(), "halvex-simulate-" + Guid.NewGuid().ToString("N"));
        try
        {
            var clock = new PlayClock(ClockStart);
            using var host = new HeadlessHost(new HeadlessHostOptions
            {
                DataDirectory = DataFolder.Create(folder),
                ContentDirectory = Path.Combine(AppContext.BaseDirectory, "Content"),
                FrameTime = FrameTime,
                Clock = clock,
            });
            clock.Played = () => host.Context.Time.Time;
            // The game screen's messages go to the host's log, not into the printed report.
            DeLog.Init(new VarelConsoleLogger(host.Context.Log));
            var session = GameSession.For(host.Context);
            host.LoadScene(GameScene.SceneName, scene => GameScene.Build(scene, session));
            var log = new PacingRun(host, session.Content, session.Texts, style, clock).Play(minutes, untilLevel);
            var played = host.Context.Time.Time;
            var summary = StyleSummary.Of(style, log, played, untilLevel ?? session.Content.Prestiges.LesPrestiges.Length - 1);
            if (summaryOnly)
            {
                output.WriteLine(summary.ToJson());
                return 0;
            }

            PacingReport.Write(output, log, style, played / 60, summary);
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
