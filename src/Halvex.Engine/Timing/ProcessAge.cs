using System.Globalization;
using System.Runtime.InteropServices;

namespace Halvex.Engine.Timing;

/// <summary>
/// How long ago this process started. On Linux it is read from /proc, as the process table would read it, without
/// loading the process machinery for the rest of the run; elsewhere, or when /proc cannot be read, the process table tells.
/// </summary>
public static partial class ProcessAge
{
    private const int ClockTicksQuery = 2;

    // The fields after the command name start at the third; the start time is the twenty-second.
    private const int StartTimeAfterName = 22 - 3;

    public static TimeSpan Now()
    {
        if (OperatingSystem.IsLinux() && FromProc() is { } age)
        {
            return age;
        }

        return FromProcessTable();
    }

    /// <summary>The start time in clock ticks since boot, from the text of /proc/self/stat; null when it is not there.</summary>
    internal static long? StartTicks(string stat)
    {
        // The command name is in parentheses and may hold spaces and parentheses itself: the fields follow the last ')'.
        var close = stat.LastIndexOf(')');
        if (close < 0)
        {
            return null;
        }

        var fields = stat[(close + 1)..].Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return fields.Length > StartTimeAfterName &&
               long.TryParse(fields[StartTimeAfterName], NumberStyles.None, CultureInfo.InvariantCulture, out var ticks)
            ? ticks
            : null;
    }

    /// <summary>The seconds since boot, from the text of /proc/uptime; null when they are not there.</summary>
    internal static double? Uptime(string uptime)
    {
        var end = uptime.IndexOf(' ');
        var first = end < 0 ? uptime.Trim() : uptime[..end];
        return double.TryParse(first, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var seconds) ? seconds : null;
    }

    /// <summary>The age from both texts and the clock tick rate; null when either text is unusable or the start lies ahead.</summary>
    internal static TimeSpan? Age(string stat, string uptime, long ticksPerSecond)
    {
        if (ticksPerSecond <= 0 || StartTicks(stat) is not { } start || Uptime(uptime) is not { } now)
        {
            return null;
        }

        var seconds = now - ((double)start / ticksPerSecond);
        return seconds >= 0 ? TimeSpan.FromSeconds(seconds) : null;
    }

    private static TimeSpan? FromProc()
    {
        try
        {
            return Age(File.ReadAllText("/proc/self/stat"), File.ReadAllText("/proc/uptime"), SystemConfiguration(ClockTicksQuery));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    private static TimeSpan FromProcessTable() =>
        DateTime.UtcNow - System.Diagnostics.Process.GetCurrentProcess().StartTime.ToUniversalTime();

    [LibraryImport("libc", EntryPoint = "sysconf")]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static partial nint SystemConfiguration(int name);
}
