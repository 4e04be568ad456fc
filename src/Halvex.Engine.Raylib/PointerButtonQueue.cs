using System.Numerics;
using Halvex.Engine.Input;

namespace Halvex.Engine.Raylib;

/// <summary>
/// The left button's presses and releases heard between two frames, in order and where the pointer was, so a tap
/// quicker than a frame reaches the game as a press and a release. It holds <see cref="Capacity"/> changes; more in
/// one frame are dropped, and the state read at the frame puts the button right again.
/// </summary>
internal sealed class PointerButtonQueue
{
    public const int Capacity = 64;

    private readonly PointerButtonChange[] changes = new PointerButtonChange[Capacity];
    private int count;

    /// <summary>How many changes wait for the next frame.</summary>
    public int Count => count;

    /// <summary>The window layer reported the button going down (or up) with the pointer at <paramref name="position"/>.</summary>
    public void Record(bool down, Vector2 position)
    {
        if (count < Capacity)
        {
            changes[count++] = new PointerButtonChange(down, position);
        }
    }

    /// <summary>Hands the heard changes to <paramref name="input"/> in order, then the button and pointer as they are now; the queue is empty after.</summary>
    public void Replay(InputState input, bool downNow, Vector2 positionNow)
    {
        ArgumentNullException.ThrowIfNull(input);
        for (var i = 0; i < count; i++)
        {
            input.MovePointer(changes[i].Position);
            input.SetPointerButton(changes[i].Down);
        }

        count = 0;
        input.MovePointer(positionNow);
        input.SetPointerButton(downNow);
    }
}
