using System.Numerics;
using Halvex.Engine.Input;

namespace Halvex.Engine.Hosting;

/// <summary>
/// Input queued by a test and handed to the engine at the start of the next frame, in the order it was
/// queued. Held keys and the pointer button stay held in <see cref="InputState"/> until released.
/// Events are kept as values, so a benchmark that scrolls or moves the pointer every frame allocates nothing.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly List<ScriptedEvent> pending = [];

    private enum EventKind
    {
        Pointer,
        PointerButton,
        Key,
        Wheel,
        Text,
        Drop,
    }

    /// <summary>True when something waits for the next frame.</summary>
    public bool HasPending => pending.Count > 0;

    public void MovePointer(Vector2 position) => pending.Add(new ScriptedEvent(EventKind.Pointer) { Position = position });

    public void SetPointerButton(bool down) => pending.Add(new ScriptedEvent(EventKind.PointerButton) { Down = down });

    public void SetKey(Key key, bool down) => pending.Add(new ScriptedEvent(EventKind.Key) { Key = key, Down = down });

    public void Wheel(float amount) => pending.Add(new ScriptedEvent(EventKind.Wheel) { Amount = amount });

    public void Type(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        pending.Add(new ScriptedEvent(EventKind.Text) { Text = text });
    }

    public void Drop(IReadOnlyList<string> paths)
    {
        ArgumentNullException.ThrowIfNull(paths);
        pending.Add(new ScriptedEvent(EventKind.Drop) { Paths = paths });
    }

    /// <inheritdoc />
    public void Feed(InputState input)
    {
        ArgumentNullException.ThrowIfNull(input);
        foreach (var e in pending)
        {
            Apply(e, input);
        }

        pending.Clear();
    }

    private static void Apply(ScriptedEvent e, InputState input)
    {
        switch (e.Kind)
        {
            case EventKind.Pointer:
                input.MovePointer(e.Position);
                break;
            case EventKind.PointerButton:
                input.SetPointerButton(e.Down);
                break;
            case EventKind.Key:
                input.SetKey(e.Key, e.Down);
                break;
            case EventKind.Wheel:
                input.AddWheel(e.Amount);
                break;
            case EventKind.Drop:
                foreach (var path in e.Paths!)
                {
                    input.Drop(path);
                }

                break;
            default:
                foreach (var c in e.Text!)
                {
                    input.Type(c);
                }

                break;
        }
    }

    /// <summary>One queued event; only the fields of its kind are set.</summary>
    private readonly record struct ScriptedEvent(EventKind Kind)
    {
        public Vector2 Position { get; init; }

        public bool Down { get; init; }

        public Key Key { get; init; }

        public float Amount { get; init; }

        public string? Text { get; init; }

        public IReadOnlyList<string>? Paths { get; init; }
    }
}
