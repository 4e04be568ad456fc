using Halvex.Engine;
using Halvex.Engine.Raylib;
using Halvex.Localization;
using Halvex.Scenes.Tour;
using Halvex.Simulation;

namespace Halvex.App;

/// <summary>
/// --tour: a mid-game farm played in a throwaway folder (the player's own save is never touched), then shown in a
/// window that visits every screen and writes each to "SIZE-LANGUAGE-SCREEN.png" in the folder asked for.
/// </summary>
internal static class TourCommand
{
    /// <summary>The exit code of a folder for the pictures that cannot be made, as for any bad option.</summary>
    private const int BadArguments = 2;

    public static int Run(LaunchOptions options, TextWriter output, TextWriter errors)
    {
        var pictures = Path.GetFullPath(options.TourDirectory!);
        try
        {
            Directory.CreateDirectory(pictures);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"Halvex: --tour cannot write its pictures to {pictures}: {e.Message}");
            return BadArguments;
        }
        var farm = Path.Combine(Path.GetTempPath(), "halvex-tour-" + Guid.NewGuid().ToString("N"));
        try
        {
            output.WriteLine($"Playing {MidGameFarm.Minutes} minutes of a farm…");
            MidGameFarm.PlayInto(farm, Path.Combine(AppContext.BaseDirectory, "Content"), DateTime.UtcNow);
            var written = new List<string>();
            var code = GameLauncher.RunWindow(options with { DataDirectory = farm, SceneName = Scenes.TitleScene.SceneName }, (window, context) => Guide(window, context, pictures, written));
            output.WriteLine($"{written.Count} screens written to {pictures}.");
            return code;
        }
        finally
        {
            if (Directory.Exists(farm))
            {
                Directory.Delete(farm, recursive: true);
            }
        }
    }

    /// <summary>The title's screens first; once the title has gone on into the game, the game screen's.</summary>
    private static void Guide(WindowHost window, EngineContext context, string pictures, List<string> written)
    {
        var size = $"{(int)window.Renderer.ScreenSize.X}x{(int)window.Renderer.ScreenSize.Y}";
        void Capture(string stop)
        {
            var language = LocalizationManager.Instance(context)?.traductionSystem.CurrentLang ?? "English";
            var path = Path.Combine(pictures, $"{size}-{language}-{stop}.png");
            window.Capture.Request(path);
            written.Add(path);
        }

        context.Scenes.Current!.CreateObject("Tour").AddComponent(new TitleTourGuide { capture = Capture, finished = () => { } });
        context.Scenes.SceneLoaded += scene =>
        {
            if (scene.Name == Scenes.GameScene.SceneName)
            {
                scene.CreateObject("Tour").AddComponent(new TourGuide { capture = Capture, finished = context.Platform.Quit });
            }
        };
    }
}
