using Halvex.Engine.Input;

namespace Halvex.Engine.Raylib;

/// <summary>
/// A key press the window layer queued between two frames. Handed to the input before the keys' state is read, it
/// makes a press and release quicker than a frame a press (the state read after releases it), and a key let go and
/// pressed again within a frame a new press.
/// </summary>
internal static class KeyPresses
{
    public static void Replay(InputState input, Key key)
    {
        ArgumentNullException.ThrowIfNull(input);
        if (input.IsKeyDown(key))
        {
            input.SetKey(key, false);
        }

        input.SetKey(key, true);
    }
}
