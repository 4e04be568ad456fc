using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Halvex.App.Tests;

/// <summary>The real executable (the build output copied next to the tests), running in its own process.</summary>
internal sealed partial class RunningHalvex : IDisposable
{
    // A guard against a hung process, not a speed check: a normal run takes a few seconds.
    private static readonly TimeSpan HangGuard = TimeSpan.FromMinutes(3);

    private readonly Process process;
    private readonly Task<string> output;
    private readonly Task<string> errors;
    private readonly string description;

    private RunningHalvex(Process process, string description)
    {
        this.process = process;
        this.description = description;
        output = process.StandardOutput.ReadToEndAsync();
        errors = process.StandardError.ReadToEndAsync();
    }

    /// <param name="args">The command line.</param>
    /// <param name="withDisplay">False replaces the display variables by <paramref name="display"/> (none when null), as on a server.</param>
    /// <param name="display">The DISPLAY to give when <paramref name="withDisplay"/> is false.</param>
    /// <param name="directory">Where the executable is; the test's own output folder when null.</param>
    public static RunningHalvex Start(IEnumerable<string> args, bool withDisplay = true, string? display = null, string? directory = null)
    {
        directory ??= AppContext.BaseDirectory;
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = directory,
        };
        start.ArgumentList.Add(Path.Combine(directory, "Halvex.dll"));
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        // The data folder must come from the arguments, never from the developer's own setting.
        start.Environment.Remove("HALVEX_DATA_DIR");
        if (!withDisplay)
        {
            start.Environment.Remove("WAYLAND_DISPLAY");
            start.Environment.Remove("DISPLAY");
            if (display is not null)
            {
                start.Environment["DISPLAY"] = display;
            }
        }

        var process = Process.Start(start) ?? throw new InvalidOperationException("The executable did not start.");
        return new RunningHalvex(process, "Halvex " + string.Join(' ', start.ArgumentList.Skip(1)));
    }

    public bool HasExited => process.HasExited;

    /// <summary>Sends SIGTERM, as a desktop session does at log-out.</summary>
    public void Terminate()
    {
        const int sigterm = 15;
        Assert.Equal(0, Kill(process.Id, sigterm));
    }

    public ProcessResult WaitForExit()
    {
        if (!process.WaitForExit(HangGuard))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{description} did not end.");
        }

        return new ProcessResult(process.ExitCode, output.Result, errors.Result);
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill(entireProcessTree: true);
        }

        process.Dispose();
    }

    [LibraryImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static partial int Kill(int pid, int signal);
}
