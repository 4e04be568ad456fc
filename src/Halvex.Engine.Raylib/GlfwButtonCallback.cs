using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using RL = Raylib_cs.Raylib;

namespace Halvex.Engine.Raylib;

/// <summary>
/// Hears the left button on Linux by putting a callback in front of raylib's own in its window layer (which still
/// runs after it). The window layer is built into raylib without being exported, and the X server lets only one
/// client select a window's button presses, so its functions are found in the library's symbol table.
/// </summary>
internal static unsafe class GlfwButtonCallback
{
    private const int LeftButton = 0;
    private const int Release = 0;

    private static PointerButtonQueue? queue;
    private static nint hookedWindow;
    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> raylibCallback;

    public static string? Install(PointerButtonQueue into)
    {
        var functions = RaylibInternals.Find(["glfwGetCurrentContext", "glfwSetMouseButtonCallback"], out var whyNot);
        if (functions is null)
        {
            return whyNot;
        }

        var window = ((delegate* unmanaged[Cdecl]<nint>)functions[0])();
        if (window == 0)
        {
            return "no window is open on this thread";
        }

        queue = into;
        if (window == hookedWindow)
        {
            return null;
        }

        var setCallback = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, void>, delegate* unmanaged[Cdecl]<nint, int, int, int, void>>)functions[1];
        raylibCallback = setCallback(window, &OnButton);
        hookedWindow = window;
        return null;
    }

    // A static function handed to native code: nothing to keep alive, and it must never throw.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnButton(nint window, int button, int action, int mods)
    {
        if (button == LeftButton)
        {
            queue?.Record(action != Release, RL.GetMousePosition());
        }

        if (raylibCallback != null)
        {
            raylibCallback(window, button, action, mods);
        }
    }
}
