using Halvex.Engine.Input;
using Raylib_cs;

namespace Halvex.Engine.Raylib;

/// <summary>
/// Which physical keys stand for each of the game's keys: the keypad doubles the digits and Enter,
/// and on macOS Command works as Control for copy and paste.
/// </summary>
internal static class KeyBindings
{
    // An array, so the per-frame loop over it allocates no enumerator.
    public static (Key Key, KeyboardKey[] Physical)[] All { get; } =
    [
        (Key.Escape, [KeyboardKey.Escape]),
        (Key.Space, [KeyboardKey.Space]),
        (Key.Enter, [KeyboardKey.Enter, KeyboardKey.KpEnter]),
        (Key.Backspace, [KeyboardKey.Backspace]),
        (Key.Delete, [KeyboardKey.Delete]),
        (Key.Tab, [KeyboardKey.Tab]),
        (Key.Left, [KeyboardKey.Left]),
        (Key.Right, [KeyboardKey.Right]),
        (Key.Up, [KeyboardKey.Up]),
        (Key.Down, [KeyboardKey.Down]),
        (Key.Home, [KeyboardKey.Home]),
        (Key.End, [KeyboardKey.End]),
        (Key.PageUp, [KeyboardKey.PageUp]),
        (Key.PageDown, [KeyboardKey.PageDown]),
        (Key.LeftShift, [KeyboardKey.LeftShift]),
        (Key.RightShift, [KeyboardKey.RightShift]),
        (Key.LeftControl, OperatingSystem.IsMacOS() ? [KeyboardKey.LeftControl, KeyboardKey.LeftSuper] : [KeyboardKey.LeftControl]),
        (Key.RightControl, OperatingSystem.IsMacOS() ? [KeyboardKey.RightControl, KeyboardKey.RightSuper] : [KeyboardKey.RightControl]),
        (Key.D0, [KeyboardKey.Zero, KeyboardKey.Kp0]),
        (Key.D1, [KeyboardKey.One, KeyboardKey.Kp1]),
        (Key.D2, [KeyboardKey.Two, KeyboardKey.Kp2]),
        (Key.D3, [KeyboardKey.Three, KeyboardKey.Kp3]),
        (Key.D4, [KeyboardKey.Four, KeyboardKey.Kp4]),
        (Key.D5, [KeyboardKey.Five, KeyboardKey.Kp5]),
        (Key.D6, [KeyboardKey.Six, KeyboardKey.Kp6]),
        (Key.D7, [KeyboardKey.Seven, KeyboardKey.Kp7]),
        (Key.D8, [KeyboardKey.Eight, KeyboardKey.Kp8]),
        (Key.D9, [KeyboardKey.Nine, KeyboardKey.Kp9]),
        (Key.A, [KeyboardKey.A]),
        (Key.C, [KeyboardKey.C]),
        (Key.V, [KeyboardKey.V]),
        (Key.X, [KeyboardKey.X]),
        (Key.M, [KeyboardKey.M]),
        (Key.S, [KeyboardKey.S]),
        (Key.F1, [KeyboardKey.F1]),
        (Key.F12, [KeyboardKey.F12]),
    ];

    /// <summary>The game's key a physical key stands for; <see cref="Key.None"/> when it stands for none.</summary>
    public static Key Find(KeyboardKey physical)
    {
        foreach (var (key, keys) in All)
        {
            if (Array.IndexOf(keys, physical) >= 0)
            {
                return key;
            }
        }

        return Key.None;
    }
}
