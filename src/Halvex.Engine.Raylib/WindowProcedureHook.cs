using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Versioning;
using RL = Raylib_cs.Raylib;

namespace Halvex.Engine.Raylib;

/// <summary>
/// Hears the left button on Windows by putting a window procedure in front of the window layer's own, the system's
/// documented way to see a window's messages first; every message still reaches the window layer after it.
/// </summary>
[SupportedOSPlatform("windows")]
internal static unsafe partial class WindowProcedureHook
{
    private const int WindowProcedureIndex = -4;
    private const uint LeftButtonDown = 0x0201;
    private const uint LeftButtonUp = 0x0202;

    private static PointerButtonQueue? queue;
    private static nint hookedWindow;
    private static nint windowLayerProcedure;

    public static string? Install(PointerButtonQueue into)
    {
        var window = (nint)RL.GetWindowHandle();
        if (window == 0)
        {
            return "the window has no handle";
        }

        queue = into;
        if (window == hookedWindow)
        {
            return null;
        }

        var ours = (nint)(delegate* unmanaged[Stdcall]<nint, uint, nint, nint, nint>)&OnMessage;
        var previous = SetWindowLongPtrW(window, WindowProcedureIndex, ours);
        if (previous == 0)
        {
            return $"the window's procedure could not be replaced (error {Marshal.GetLastPInvokeError()})";
        }

        windowLayerProcedure = previous;
        hookedWindow = window;
        return null;
    }

    // A static function handed to the system: nothing to keep alive, and it must never throw.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvStdcall)])]
    private static nint OnMessage(nint window, uint message, nint wParam, nint lParam)
    {
        if (message is LeftButtonDown or LeftButtonUp)
        {
            queue?.Record(message == LeftButtonDown, RL.GetMousePosition());
        }

        return CallWindowProcW(windowLayerProcedure, window, message, wParam, lParam);
    }

    [LibraryImport("user32.dll", SetLastError = true)]
    private static partial nint SetWindowLongPtrW(nint window, int index, nint value);

    [LibraryImport("user32.dll")]
    private static partial nint CallWindowProcW(nint procedure, nint window, uint message, nint wParam, nint lParam);
}
