using System.Diagnostics;

namespace Halvex.App.Tests;

/// <summary>Starts the real executable (the build output copied next to the tests) and waits for it.</summary>
internal static class HalvexProcess
{
    // A guard against a hung process, not a speed check: a normal run takes a few seconds.
    private static readonly TimeSpan HangGuard = TimeSpan.FromMinutes(3);

    public static ProcessResult Run(params string[] args) => Start(args, withDisplay: true);

    /// <summary>Runs with no display variables, as on a server.</summary>
    public static ProcessResult RunWithoutDisplay(params string[] args) => Start(args, withDisplay: false);

    /// <summary>Runs a copy of the executable kept in <paramref name="directory"/>, with no display.</summary>
    public static ProcessResult RunCopy(string directory, params string[] args) => Start(args, withDisplay: false, directory);

    private static ProcessResult Start(string[] args, bool withDisplay, string? directory = null)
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
            start.Environment.Remove("DISPLAY");
            start.Environment.Remove("WAYLAND_DISPLAY");
        }

        using var process = Process.Start(start) ?? throw new InvalidOperationException("The executable did not start.");
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(HangGuard))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"Halvex {string.Join(' ', args)} did not end.");
        }

        return new ProcessResult(process.ExitCode, stdout.Result, stderr.Result);
    }
}
