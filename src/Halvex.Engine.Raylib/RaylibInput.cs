using System.Runtime.InteropServices;
using System.Text;
using Halvex.Engine.Input;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Halvex.Engine.Raylib;

/// <summary>
/// Copies the window's keyboard and mouse into the engine's input each frame; <paramref name="heldKeys"/> count as
/// held from the second frame on. Key presses and, once hooked (<see cref="Buttons"/>), the left button's changes
/// are taken as the window layer heard them between two frames, so taps quicker than a frame are not lost.
/// </summary>
public sealed class RaylibInput(IReadOnlySet<Key> heldKeys) : IInputSource
{
    private bool sceneStarted;

    /// <summary>The left button's changes between two frames, filled by <see cref="MouseButtonHook"/> when installed.</summary>
    internal PointerButtonQueue Buttons { get; } = new();

    /// <summary>Fills <paramref name="input"/> for this frame; the host has already called its BeginFrame.</summary>
    public void Feed(InputState input)
    {
        ArgumentNullException.ThrowIfNull(input);
        for (var code = RL.GetKeyPressed(); code != 0; code = RL.GetKeyPressed())
        {
            if (KeyBindings.Find((KeyboardKey)code) is var key and not Key.None)
            {
                KeyPresses.Replay(input, key);
            }
        }

        foreach (var (key, physical) in KeyBindings.All)
        {
            // Held keys go down on the second frame, once the scene has had a frame to start.
            var down = sceneStarted && heldKeys.Contains(key);
            var repeated = false;
            foreach (var k in physical)
            {
                down |= RL.IsKeyDown(k);
                repeated |= RL.IsKeyPressedRepeat(k);
            }

            input.SetKey(key, down);
            if (repeated)
            {
                input.RepeatKey(key);
            }
        }

        Buttons.Replay(input, RL.IsMouseButtonDown(MouseButton.Left), RL.GetMousePosition());
        input.AddWheel(RL.GetMouseWheelMove());
        ReadTypedCharacters(input);
        ReadDroppedFiles(input);
        sceneStarted = true;
    }

    private static unsafe void ReadDroppedFiles(InputState input)
    {
        if (!RL.IsFileDropped())
        {
            return;
        }

        var files = RL.LoadDroppedFiles();
        for (var i = 0; i < files.Count; i++)
        {
            if (Marshal.PtrToStringUTF8((nint)files.Paths[i]) is { } path)
            {
                input.Drop(path);
            }
        }

        RL.UnloadDroppedFiles(files);
    }

    private static void ReadTypedCharacters(InputState input)
    {
        Span<char> pair = stackalloc char[2];
        for (var codepoint = RL.GetCharPressed(); codepoint != 0; codepoint = RL.GetCharPressed())
        {
            if (!Rune.IsValid(codepoint) || Rune.IsControl(new Rune(codepoint)))
            {
                continue;
            }

            var rune = new Rune(codepoint);
            if (rune.IsBmp)
            {
                input.Type((char)rune.Value);
            }
            else
            {
                rune.EncodeToUtf16(pair);
                input.Type(pair[0]);
                input.Type(pair[1]);
            }
        }
    }
}
