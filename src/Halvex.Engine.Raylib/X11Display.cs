using System.Globalization;

namespace Halvex.Engine.Raylib;

/// <summary>
/// Checks that an X display can be reached before the window is opened: the native window layer
/// crashes the process instead of failing when it finds none.
/// </summary>
internal static class X11Display
{
    /// <summary>Null when a window can be tried here; otherwise why not.</summary>
    public static string? WhyUnavailable()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return null;
        }

        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            return "no display was found (DISPLAY is not set)";
        }

        // A local display ":N" or ":N.S" listens on /tmp/.X11-unix/XN. Remote displays are left to the window layer.
        // Only the socket is tried: a probe through Xlib itself would disturb the window layer's own connection.
        if (LocalDisplayNumber(display) is not { } number)
        {
            return null;
        }

        return ReachableAt($"/tmp/.X11-unix/X{number}")
            ? null
            : $"no display was found (the display '{display}' cannot be reached)";
    }

    /// <summary>True when a display listens on the socket at <paramref name="path"/>, or when that cannot be told here.</summary>
    private static bool ReachableAt(string path)
    {
        try
        {
            return UnixSocketProbe.Accepts(path);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No C library under that name: the window layer is left to find out.
            return true;
        }
    }

    private static int? LocalDisplayNumber(string display)
    {
        if (!display.StartsWith(':'))
        {
            return null;
        }

        var rest = display.AsSpan(1);
        var dot = rest.IndexOf('.');
        if (dot >= 0)
        {
            rest = rest[..dot];
        }

        return int.TryParse(rest, NumberStyles.None, CultureInfo.InvariantCulture, out var number) ? number : null;
    }
}
