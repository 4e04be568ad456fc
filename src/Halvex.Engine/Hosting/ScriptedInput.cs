using System.Numerics;
using Halvex.Engine.Input;

namespace Halvex.Engine.Hosting;

/// <summary>
/// Input queued by a test and handed to the engine at the start of the next frame, in the order it was
/// queued. Held keys and the pointer button stay held in <see cref="InputState"/> until released.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly List<Action<InputState>> pending = [];

    /// <summary>True when something waits for the next frame.</summary>
    public bool HasPending => pending.Count > 0;

    public void MovePointer(Vector2 position) => pending.Add(i => i.MovePointer(position));

    public void SetPointerButton(bool down) => pending.Add(i => i.SetPointerButton(down));

    public void SetKey(Key key, bool down) => pending.Add(i => i.SetKey(key, down));

    public void Wheel(float amount) => pending.Add(i => i.AddWheel(amount));

    public void Type(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        pending.Add(i =>
        {
            foreach (var c in text)
            {
                i.Type(c);
            }
        });
    }

    /// <inheritdoc />
    public void Feed(InputState input)
    {
        ArgumentNullException.ThrowIfNull(input);
        foreach (var apply in pending)
        {
            apply(input);
        }

        pending.Clear();
    }
}
