using System.Runtime.InteropServices;
using Halvex.Engine.Hosting;
using Halvex.Engine.Services;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Halvex.Engine.Raylib;

/// <summary>
/// Runs the engine in a desktop window. Minimising the window pauses the game (updates stop, the
/// process stays alive), losing the focus tells the game to save, and closing the window or SIGTERM
/// quits after telling the game. F11 switches between the window and the full screen; <see cref="Placement"/>
/// tells how the window was left, for the next run.
/// </summary>
public sealed class WindowHost : IDisposable
{
    // Longer frames (a dragged window, a stalled disk) are cut so timers do not leap.
    private const float MaxFrameSeconds = 1f / 3f;

    private readonly WindowOptions options;
    private readonly FontLibrary fonts;
    private readonly RaylibInput input;
    private readonly List<PosixSignalRegistration> signals = [];
    private readonly ILogConsole log;

    // Set from the signal handler's thread; the frame loop reads it.
    private volatile string? signalReceived;

    private WindowHost(WindowOptions options, ISettings settings, ILogConsole log)
    {
        this.options = options;
        input = new RaylibInput(options.HeldKeys);
        this.log = log;
        if (X11Display.WhyUnavailable() is { } reason)
        {
            throw new WindowUnavailableException(
                $"Could not open a window: {reason}. Run in a desktop session, under xvfb-run, or pass --headless.");
        }

        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        RL.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        RL.InitWindow(options.Width, options.Height, options.Title);
        if (!RL.IsWindowReady())
        {
            throw new WindowUnavailableException(
                "Could not open a window: the display refused it. Run in a desktop session, under xvfb-run, or pass --headless.");
        }

        // Escape belongs to the game (it closes panels), not to the window.
        RL.SetExitKey(KeyboardKey.Null);
        RL.SetWindowMinSize(WindowOptions.MinWidth, WindowOptions.MinHeight);
        WindowIcon.Apply();
        RL.SetTargetFPS(WindowOptions.FramesPerSecond);
        if (MouseButtonHook.Install(input.Buttons) is { } noHook)
        {
            log.Warning($"Clicks quicker than a frame may be missed: {noHook}.");
        }

        Place(options);
        Placement = CurrentPlacement();
        var fontFiles = new FontLocator(settings, log).Locate(options.Fonts);
        fonts = new FontLibrary(fontFiles, log);
        Capture = new ScreenCapture(log);
        Renderer = new RaylibRenderer(fonts, options.Background, Capture);
        Platform = new RaylibPlatform(log);
        Audio = new RaylibAudio(log);
        ListenForTermination();
        log.Info($"Window open at {options.Width}×{options.Height}; text in {fontFiles.Regular ?? "the built-in font"}.");
    }

    public RaylibRenderer Renderer { get; }

    public RaylibPlatform Platform { get; }

    public RaylibAudio Audio { get; }

    public ScreenCapture Capture { get; }

    /// <summary>The window's size and corner while last windowed, and whether it fills the screen.</summary>
    public WindowPlacement Placement { get; private set; }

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
        var runner = new FrameRunner(context) { MaximumDeltaTime = MaxFrameSeconds };
        bool focused = RL.IsWindowFocused();
        Platform.SetFocused(focused);
        var frames = 0;
        string? reason;
        while ((reason = StopReason()) is null)
        {
            runner.SetPaused(RL.IsWindowMinimized());
            bool nowFocused = RL.IsWindowFocused();
            if (nowFocused != focused)
            {
                focused = nowFocused;
                Platform.SetFocused(focused);
                runner.SetFocus(focused);
            }

            if (runner.IsPaused)
            {
                runner.RunFrame(0);
                continue;
            }

            frames++;
            var last = frames == options.FrameLimit;
            if (last && options.ScreenshotPath is not null)
            {
                Capture.Request(options.ScreenshotPath);
            }

            FollowPlacement();
            runner.RunFrame(RL.GetFrameTime(), input);
            Audio.Update();
            if (last)
            {
                reason = $"{frames} frames were run";
                break;
            }
        }

        log.Info($"Quitting: {reason}.");
        runner.Quit();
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

    private static void Place(WindowOptions options)
    {
        if (options.Position is var (x, y) && IsOnAMonitor(x, y))
        {
            RL.SetWindowPosition(x, y);
        }

        if (options.Fullscreen)
        {
            RL.ToggleBorderlessWindowed();
        }
    }

    private static bool IsOnAMonitor(int x, int y)
    {
        for (var monitor = 0; monitor < RL.GetMonitorCount(); monitor++)
        {
            var corner = RL.GetMonitorPosition(monitor);
            if (x >= corner.X && y >= corner.Y && x < corner.X + RL.GetMonitorWidth(monitor) && y < corner.Y + RL.GetMonitorHeight(monitor))
            {
                return true;
            }
        }

        return false;
    }

    private static bool IsFullscreen => RL.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>F11 switches the full screen; while windowed, the size and corner are kept for the next run.</summary>
    private void FollowPlacement()
    {
        if (RL.IsKeyPressed(KeyboardKey.F11))
        {
            RL.ToggleBorderlessWindowed();
        }

        Placement = IsFullscreen ? Placement with { Fullscreen = true } : CurrentPlacement();
    }

    private static WindowPlacement CurrentPlacement()
    {
        var corner = RL.GetWindowPosition();
        return new WindowPlacement(RL.GetScreenWidth(), RL.GetScreenHeight(), (int)corner.X, (int)corner.Y, IsFullscreen);
    }

    private string? StopReason() =>
        signalReceived is { } signal ? signal + " was received"
        : Platform.QuitRequested ? "the game asked to quit"
        : RL.WindowShouldClose() ? "the window was closed"
        : null;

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
                    signalReceived = context.Signal.ToString();
                }));
            }
            catch (PlatformNotSupportedException)
            {
                // Closing the window still quits cleanly where the signal does not exist.
            }
        }
    }
}
