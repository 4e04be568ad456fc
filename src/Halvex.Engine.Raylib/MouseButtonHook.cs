namespace Halvex.Engine.Raylib;

/// <summary>
/// Hears every press and release of the left mouse button as the system reports it to the window, not only the
/// button's state once per frame, so a press and release between two frames still reach the game. Each system has
/// its own way in; every event still reaches raylib unchanged.
/// </summary>
internal static class MouseButtonHook
{
    /// <summary>Hooks the current window's left button into <paramref name="into"/>; returns why not when the system cannot be reached.</summary>
    public static string? Install(PointerButtonQueue into)
    {
        ArgumentNullException.ThrowIfNull(into);
        if (OperatingSystem.IsWindows())
        {
            return WindowProcedureHook.Install(into);
        }

        return OperatingSystem.IsMacOS() ? AppKitButtonMonitor.Install(into) : GlfwButtonCallback.Install(into);
    }
}
