using System.Diagnostics;
using Halvex.Engine.Services;

namespace Halvex.Engine.Raylib;

/// <summary>Opens web addresses in the user's browser; <see cref="WebAddress.Parse"/> decides which addresses those are.</summary>
public static class UrlLauncher
{
    /// <summary>Hands the address to the system's opener; the address is one argument, never shell text.</summary>
    public static void Open(Uri address)
    {
        ArgumentNullException.ThrowIfNull(address);
        ProcessStartInfo start;
        if (OperatingSystem.IsWindows())
        {
            // The shell's URL handler, not a command interpreter: nothing in the address is parsed as a command.
            start = new ProcessStartInfo(address.AbsoluteUri) { UseShellExecute = true };
        }
        else
        {
            start = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
            start.ArgumentList.Add(address.AbsoluteUri);
        }

        using var process = Process.Start(start);
    }
}
