/*
 * Opens a window on in-memory settings and log and a temporary folder, runs one scene in it until
 * the window's loop ends, then deletes that folder. Show builds the engine's services, registers
 * the scene and hands control to the window; Build runs when the scene loads and fills it. The
 * path of the data folder is passed along for the message and is not opened here.
 */
using Halvex.Engine;
using Halvex.Engine.Hosting;
using Halvex.Engine.Raylib;
using Halvex.Engine.Scenes;
using Halvex.Engine.Services;
using Halvex.Engine.Storage;
using Halvex.Engine.Ui;
using Halvex.Localization;

namespace Halvex.App;

/// <summary>
/// What a second start on a data folder in use shows in its window: a message saying the game is already
/// running, which quits when closed. It never touches the data folder: its preferences live in a throwaway folder.
/// </summary>
internal static class AlreadyRunningWindow
{
    public static void Show(LaunchOptions options, string dataFolder)
    {
        // A new folder for each call, so two notices open at once share no preferences.
        var scratch = Directory.CreateTempSubdirectory("halvex-running-").FullName;
        try
        {
            var log = new MemoryLogConsole();
            var clock = new SystemClock();
            var settings = new MemorySettings();
            using var window = WindowHost.Open(
                new WindowOptions
                {
                    Width = 960,
                    Height = 540,
                    Fonts = ShippedFonts.Files,
                    FrameLimit = options.Frames,
                    ScreenshotPath = options.ScreenshotPath is null ? null : Path.GetFullPath(options.ScreenshotPath),
                },
                settings,
                log);
            var context = new EngineContext(new EngineServices
            {
                Clock = clock,
                Random = new SeededRandom(),
                Preferences = new PreferenceStore(scratch, log, clock),
                Storage = new StorageFolder(scratch),
                Content = new ContentResources(),
                Platform = window.Platform,
                Audio = window.Audio,
                Log = log,
                Settings = settings,
                Renderer = window.Renderer,
            });
            // Registration comes before LoadScene(0), which takes the first scene registered;
            // Build gets the data folder through the closure.
            context.Scenes.Register("running", scene => Build(scene, dataFolder));
            context.Scenes.LoadScene(0);
            window.Run(context);
        }
        finally
        {
            // Runs even when opening the window or its loop throws. The window is declared inside
            // the try block, so it is disposed before its folder is deleted.
            Directory.Delete(scratch, recursive: true);
        }
    }

    private static void Build(Scene scene, string dataFolder)
    {
        // One instance serves both the manager component and the popups, so the message is looked
        // up in the texts the manager holds.
        var texts = new LocalizationSystem();
        scene.CreateObject("Localization").AddComponent(new LocalizationManager(texts));
        var canvas = UiFactory.Canvas(scene);
        UiFactory.Image(canvas.Owner, "Background", UiTheme.Background).Transform.Fill();
        var popups = PopupFactory.Build(canvas.Owner, texts);
        scene.CreateObject("Notice").AddComponent(new AlreadyRunningNotice { popups = popups, dataFolder = dataFolder });
    }
}
