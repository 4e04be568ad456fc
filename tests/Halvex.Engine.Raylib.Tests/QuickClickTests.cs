using System.Runtime.InteropServices;
using Halvex.Engine.Input;
using RL = Raylib_cs.Raylib;

namespace Halvex.Engine.Raylib.Tests;

/// <summary>A press and a release that reach the window between two frames reach the game as a click.</summary>
public sealed partial class QuickClickTests
{
    [SkippableFact]
    public void A_press_and_release_quicker_than_a_frame_reach_the_input()
    {
        var (changes, downAfter, pressed, released) = TestWindow.Run(() =>
        {
            var input = new RaylibInput(new HashSet<Key>());
            Assert.Null(MouseButtonHook.Install(input.Buttons));
            RL.PollInputEvents();
            var state = new InputState();
            input.Feed(state);

            // Both land in the window's queue before the frame reads it, as a click of a few milliseconds does.
            X11Clicks.PressAndRelease(WindowHandle(), 40, 30);
            WaitForBothChanges(input.Buttons);

            state.BeginFrame();
            input.Feed(state);
            return (string.Concat(state.PointerButtonChanges.Select(c => c.Down ? 'd' : 'u')), state.PointerDown, state.PointerPressed, state.PointerReleased);
        });

        Assert.Equal("du", changes);
        Assert.False(downAfter);
        Assert.True(pressed && released);
    }

    // A loaded display server may take a while to pass the events on; both must still be read before one frame.
    private static void WaitForBothChanges(PointerButtonQueue buttons)
    {
        var deadline = DateTime.UtcNow.AddSeconds(10);
        do
        {
            Thread.Sleep(20);
            RL.PollInputEvents();
        }
        while (buttons.Count < 2 && DateTime.UtcNow < deadline);
    }

    // The X window under raylib's window: raylib hands out its window layer's own handle on Linux.
    private static unsafe nuint WindowHandle()
    {
        var functions = RaylibInternals.Find(["glfwGetCurrentContext", "glfwGetX11Window"], out var whyNot);
        Assert.True(functions is not null, whyNot);
        var window = ((delegate* unmanaged[Cdecl]<nint>)functions[0])();
        return ((delegate* unmanaged[Cdecl]<nint, nuint>)functions[1])(window);
    }

    /// <summary>Sends the left button's press and release straight to one window through a display connection of its own.</summary>
    private static partial class X11Clicks
    {
        private const int ButtonPress = 4;
        private const int ButtonRelease = 5;
        private const long ButtonPressMask = 1 << 2;
        private const long ButtonReleaseMask = 1 << 3;

        public static void PressAndRelease(nuint window, int x, int y)
        {
            var display = XOpenDisplay(null);
            Assert.NotEqual(0, display);
            try
            {
                foreach (var (type, mask) in new[] { (ButtonPress, ButtonPressMask), (ButtonRelease, ButtonReleaseMask) })
                {
                    var e = new ButtonEvent { Type = type, Window = window, Root = XDefaultRootWindow(display), X = x, Y = y, Button = 1, SameScreen = 1 };
                    Assert.NotEqual(0, XSendEvent(display, window, 0, mask, ref e));
                }

                _ = XSync(display, 0);
            }
            finally
            {
                _ = XCloseDisplay(display);
            }
        }

        [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
        private static partial nint XOpenDisplay(string? name);

        [LibraryImport("libX11.so.6")]
        private static partial nuint XDefaultRootWindow(nint display);

        [LibraryImport("libX11.so.6")]
        private static partial int XSendEvent(nint display, nuint window, int propagate, long mask, ref ButtonEvent e);

        [LibraryImport("libX11.so.6")]
        private static partial int XSync(nint display, int discard);

        [LibraryImport("libX11.so.6")]
        private static partial int XCloseDisplay(nint display);

        // XButtonEvent inside the 192 bytes of an XEvent, as laid out on 64-bit systems.
        [StructLayout(LayoutKind.Explicit, Size = 192)]
        private struct ButtonEvent
        {
            [FieldOffset(0)] public int Type;
            [FieldOffset(32)] public nuint Window;
            [FieldOffset(40)] public nuint Root;
            [FieldOffset(64)] public int X;
            [FieldOffset(68)] public int Y;
            [FieldOffset(84)] public uint Button;
            [FieldOffset(88)] public int SameScreen;
        }
    }
}
