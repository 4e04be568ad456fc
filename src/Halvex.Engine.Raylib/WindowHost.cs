using System.Runtime.InteropServices;
using Halvex.Engine.Graphics;
using Halvex.Engine.Services;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Halvex.Engine.Raylib;

/// <summary>
/// Runs the engine in a desktop window. Minimising the window pauses the game (updates stop, the
/// process stays alive), losing the focus tells the game to save, and closing the window or SIGTERM
/// quits after telling the game.
/// </summary>
public sealed class WindowHost : IDisposable
{
    // Longer frames (a dragged window, a stalled disk) are cut so timers do not leap.
    private const float MaxFrameSeconds = 1f / 3f;

    private readonly WindowOptions options;
    private readonly FontLibrary fonts;
    private readonly RaylibInput input = new();
    private readonly List<PosixSignalRegistration> signals = [];
    private volatile bool signalled;

    private WindowHost(WindowOptions options, ISettings settings, ILogConsole log)
    {
        this.options = options;
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        RL.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.Msaa4xHint);
        RL.InitWindow(options.Width, options.Height, options.Title);
        if (!RL.IsWindowReady())
        {
            throw new WindowUnavailableException(
                "Could not open a window: no display was found. Run under a desktop session, use xvfb-run, or pass --headless.");
        }

        // Escape belongs to the game (it closes panels), not to the window.
        RL.SetExitKey(KeyboardKey.Null);
        RL.SetWindowMinSize(640, 360);
        RL.SetTargetFPS(WindowOptions.FramesPerSecond);
        fonts = new FontLibrary(new FontLocator(settings, log).Locate(), log);
        Capture = new ScreenCapture(log);
        Renderer = new RaylibRenderer(fonts, options.Background, Capture);
        Platform = new RaylibPlatform(log);
        Audio = new RaylibAudio(log);
        ListenForTermination();
    }

    public RaylibRenderer Renderer { get; }

    public RaylibPlatform Platform { get; }

    public RaylibAudio Audio { get; }

    public ScreenCapture Capture { get; }

    /// <summary>Opens the window; throws <see cref="WindowUnavailableException"/> when there is no display.</summary>
    public static WindowHost Open(WindowOptions options, ISettings settings, ILogConsole log)
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(log);
        return new WindowHost(options, settings, log);
    }

    /// <summary>
    /// Runs frames until the window closes, the game quits, a signal arrives or the frame limit is
    /// reached, then tells the game it quits. Returns the exit code (1 when a screenshot failed).
    /// </summary>
    public int Run(EngineContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var paused = false;
        bool focused = RL.IsWindowFocused();
        var frames = 0;
        while (!RL.WindowShouldClose() && !Platform.QuitRequested && !signalled)
        {
            bool minimised = RL.IsWindowMinimized();
            if (minimised != paused)
            {
                paused = minimised;
                context.Scenes.Current?.BroadcastPause(paused);
            }

            bool nowFocused = RL.IsWindowFocused();
            if (nowFocused != focused)
            {
                focused = nowFocused;
                context.Scenes.Current?.BroadcastFocus(focused);
            }

            if (paused)
            {
                // Nothing is shown while minimised; presenting an empty frame keeps events and timing flowing.
                Renderer.BeginFrame();
                Renderer.EndFrame();
                continue;
            }

            frames++;
            var last = frames == options.FrameLimit;
            if (last && options.ScreenshotPath is not null)
            {
                Capture.Request(options.ScreenshotPath);
            }

            RunFrame(context);
            if (last)
            {
                break;
            }
        }

        context.Scenes.Current?.BroadcastQuit();
        context.Preferences.Save();
        return Capture.AllSucceeded ? 0 : 1;
    }

    public void Dispose()
    {
        foreach (var registration in signals)
        {
            registration.Dispose();
        }

        Audio.Dispose();
        fonts.Dispose();
        RL.CloseWindow();
    }

    private void RunFrame(EngineContext context)
    {
        context.Input.BeginFrame();
        input.Feed(context.Input);
        context.Time.Advance(MathF.Min(RL.GetFrameTime(), MaxFrameSeconds));
        context.Scenes.AdvancePendingLoad();
        context.Scenes.Current?.Update();
        Audio.Update();
        Renderer.BeginFrame();
        if (context.Scenes.Current is { } scene)
        {
            SceneDrawer.Draw(scene, Renderer);
        }

        Renderer.EndFrame();
    }

    private void ListenForTermination()
    {
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT })
        {
            try
            {
                signals.Add(PosixSignalRegistration.Create(signal, context =>
                {
                    // Quit through the normal path (game told, preferences saved) instead of dying mid-frame.
                    context.Cancel = true;
                    signalled = true;
                }));
            }
            catch (PlatformNotSupportedException)
            {
                // Closing the window still quits cleanly where the signal does not exist.
            }
        }
    }
}
