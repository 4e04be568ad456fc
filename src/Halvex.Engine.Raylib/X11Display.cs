using System.Runtime.InteropServices;

namespace Halvex.Engine.Raylib;

/// <summary>
/// Checks that an X display can be reached before the window is opened: the native window layer
/// crashes the process instead of failing when it finds none.
/// </summary>
internal static partial class X11Display
{
    /// <summary>Null when a window can be tried here; otherwise why not.</summary>
    public static string? WhyUnavailable()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return null;
        }

        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            return "no display was found (DISPLAY is not set)";
        }

        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero)
            {
                return $"no display was found (the display '{Environment.GetEnvironmentVariable("DISPLAY")}' cannot be reached)";
            }

            _ = XCloseDisplay(display);
            return null;
        }
        catch (DllNotFoundException)
        {
            return "the X11 library (libX11.so.6) is not installed";
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
