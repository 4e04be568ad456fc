/*
 * Runs a dbus-daemon child process for as long as one instance lives. Start launches it, waits for
 * the address on the first line of its standard output, and only then builds the instance; Dispose
 * ends the process. Start needs DaemonPath to be non-null, which holds when one of the three
 * listed paths exists.
 */
using System.Diagnostics;

namespace Halvex.App.Tests.Notifications;

/// <summary>A session bus of our own, started with dbus-daemon for one test and stopped after it.</summary>
public sealed class PrivateSessionBus : IDisposable
{
    private readonly Process daemon;

    private PrivateSessionBus(Process daemon, string address)
    {
        this.daemon = daemon;
        Address = address;
    }

    public string Address { get; }

    public static string? DaemonPath => new[] { "/usr/bin/dbus-daemon", "/bin/dbus-daemon", "/usr/local/bin/dbus-daemon" }.FirstOrDefault(File.Exists);

    public static PrivateSessionBus Start()
    {
        // With --nofork the daemon stays the process started here, so Kill reaches it.
        var info = new ProcessStartInfo(DaemonPath!, "--session --nofork --print-address")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        var daemon = Process.Start(info)!;
        var address = daemon.StandardOutput.ReadLine();
        if (string.IsNullOrWhiteSpace(address))
        {
            // Killed first: ReadToEnd returns only once the error stream closes, which a living
            // daemon would hold open.
            daemon.Kill();
            throw new InvalidOperationException("dbus-daemon printed no address: " + daemon.StandardError.ReadToEnd());
        }

        return new PrivateSessionBus(daemon, address.Trim());
    }

    public void Dispose()
    {
        if (!daemon.HasExited)
        {
            daemon.Kill();
            daemon.WaitForExit(5000);
        }

        daemon.Dispose();
    }
}
