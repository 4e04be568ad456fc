using System.Collections.Concurrent;
using Halvex.Engine.Graphics;
using Color = Halvex.Engine.Graphics.Color;
using Halvex.Engine.Services;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Halvex.Engine.Raylib.Tests;

/// <summary>
/// One small real window for the whole test run. OpenGL belongs to the thread that made the window,
/// so every drawing runs on that one thread and the tests wait for it.
/// </summary>
internal static class TestWindow
{
    public const int Width = 320;
    public const int Height = 240;

    private static readonly BlockingCollection<Action> Work = [];
    private static readonly Lazy<Thread> Owner = new(StartOwner);
    private static RaylibRenderer? renderer;

    /// <summary>Draws one frame on a black background and returns what the window shows.</summary>
    public static FramePixels Draw(Action<IRenderer> draw) => Run(() => DrawOnOwner(draw));

    /// <summary>Runs <paramref name="work"/> on the window's thread once the window is open.</summary>
    public static T Run<T>(Func<T> work)
    {
        DisplayRequirement.Require();
        _ = Owner.Value;
        T? result = default;
        Exception? failure = null;
        using var done = new ManualResetEventSlim();
        Work.Add(() =>
        {
            try
            {
                renderer ??= Open();
                result = work();
            }
            catch (Exception e)
            {
                failure = e;
            }
            finally
            {
                done.Set();
            }
        });
        done.Wait();
        return failure is null ? result! : throw new InvalidOperationException("The window's work failed.", failure);
    }

    private static FramePixels DrawOnOwner(Action<IRenderer> draw)
    {
        var r = renderer!;
        r.BeginFrame();
        draw(r);
        Rlgl.DrawRenderBatchActive();
        var image = RL.LoadImageFromScreen();
        try
        {
            return FramePixels.From(image);
        }
        finally
        {
            RL.UnloadImage(image);
            r.EndFrame();
        }
    }

    private static RaylibRenderer Open()
    {
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        RL.InitWindow(Width, Height, "Halvex renderer test");
        var log = new MemoryLogConsole();
        var fonts = new FontLibrary(new FontLocator(new MemorySettings(), log).Locate(ShippedFont.Files), log);
        return new RaylibRenderer(fonts, Color.Black, new ScreenCapture(log));
    }

    private static Thread StartOwner()
    {
        var thread = new Thread(() =>
        {
            foreach (var job in Work.GetConsumingEnumerable())
            {
                job();
            }
        })
        {
            IsBackground = true,
            Name = "Test window",
        };
        thread.Start();
        return thread;
    }
}
