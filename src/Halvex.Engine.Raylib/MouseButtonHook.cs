using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using RL = Raylib_cs.Raylib;

namespace Halvex.Engine.Raylib;

/// <summary>
/// Hears every press and release of the left mouse button as the window layer reports it, not only the button's
/// state once per frame, by putting a callback in front of raylib's own (which still runs after it). Without it a
/// press and release between two frames never reach the game.
/// </summary>
internal static unsafe class MouseButtonHook
{
    private const int LeftButton = 0;
    private const int Release = 0;

    private static PointerButtonQueue? queue;
    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> raylibCallback;

    /// <summary>Hooks the current window's mouse buttons into <paramref name="into"/>; returns why not when the window layer cannot be reached.</summary>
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
        var setCallback = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, void>, delegate* unmanaged[Cdecl]<nint, int, int, int, void>>)functions[1];
        raylibCallback = setCallback(window, &OnButton);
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
