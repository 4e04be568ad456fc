namespace Halvex.Tests;

/// <summary>Whether the tests run in CI, where what a test needs must be there rather than skipped.</summary>
internal static class ContinuousIntegration
{
    public static bool IsRunning =>
        Environment.GetEnvironmentVariable("HALVEX_CI") == "1" ||
        string.Equals(Environment.GetEnvironmentVariable("CI"), "true", StringComparison.OrdinalIgnoreCase);
}
