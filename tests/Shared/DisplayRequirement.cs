namespace Halvex.Tests;

/// <summary>Window tests need a display: without one they are skipped on a developer machine and fail in CI.</summary>
internal static class DisplayRequirement
{
    public static bool InContinuousIntegration =>
        Environment.GetEnvironmentVariable("HALVEX_CI") == "1" ||
        string.Equals(Environment.GetEnvironmentVariable("CI"), "true", StringComparison.OrdinalIgnoreCase);

    // The window backend talks X11 on Linux (XWayland under Wayland), so DISPLAY is what counts.
    private static bool HasDisplay =>
        !OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    public static void Require()
    {
        if (HasDisplay)
        {
            return;
        }

        if (InContinuousIntegration)
        {
            Assert.Fail("No display in CI: the window tests must run under xvfb-run (as .ci/run does).");
        }

        Skip.If(true, "No display (DISPLAY is not set): window tests run under xvfb-run -a dotnet test, and always in CI.");
    }
}
