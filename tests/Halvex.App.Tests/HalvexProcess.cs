namespace Halvex.App.Tests;

/// <summary>Runs the real executable to its end.</summary>
internal static class HalvexProcess
{
    public static ProcessResult Run(params string[] args)
    {
        using var running = RunningHalvex.Start(args);
        return running.WaitForExit();
    }

    /// <summary>Runs with no display variables, as on a server, or with a display that is not there.</summary>
    public static ProcessResult RunWithoutDisplay(string? display, params string[] args)
    {
        using var running = RunningHalvex.Start(args, withDisplay: false, display);
        return running.WaitForExit();
    }

    /// <summary>Runs a copy of the executable kept in <paramref name="directory"/>, with no display.</summary>
    public static ProcessResult RunCopy(string directory, params string[] args)
    {
        using var running = RunningHalvex.Start(args, withDisplay: false, directory: directory);
        return running.WaitForExit();
    }
}
