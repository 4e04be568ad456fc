namespace Halvex.Tests;

/// <summary>Window tests need a display: without one they are skipped on a developer machine and fail in CI.</summary>
internal static class DisplayRequirement
{
    // The window backend talks X11 on Linux (XWayland under Wayland), so DISPLAY is what counts.
    private static bool HasDisplay =>
        !OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    public static void Require()
    {
        if (HasDisplay)
        {
            return;
        }

        if (ContinuousIntegration.IsRunning)
        {
            Assert.Fail("No display in CI: the window tests must run under xvfb-run (as .ci/run does).");
        }

        Skip.If(true, "No display (DISPLAY is not set): window tests run under xvfb-run -a dotnet test, and always in CI.");
    }
}
