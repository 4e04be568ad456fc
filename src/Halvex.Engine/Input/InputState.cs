using System.Numerics;

namespace Halvex.Engine.Input;

/// <summary>
/// Input of the current frame, in window pixels. The host fills it before the scene updates
/// (the window from the real devices, the headless host from a script).
/// </summary>
public sealed class InputState
{
    private readonly HashSet<Key> down = [];
    private readonly HashSet<Key> pressed = [];
    private readonly HashSet<Key> released = [];
    private readonly List<char> typed = [];
    private readonly List<PointerButtonChange> buttonChanges = [];
    private readonly List<string> droppedFiles = [];

    public Vector2 PointerPosition { get; private set; }

    /// <summary>Primary button (left mouse button) held this frame.</summary>
    public bool PointerDown { get; private set; }

    /// <summary>
    /// Every change of the primary button this frame, in order: a quick tap between two frames is a press and a
    /// release here although <see cref="PointerDown"/> never showed it, and several taps are all kept.
    /// </summary>
    public IReadOnlyList<PointerButtonChange> PointerButtonChanges => buttonChanges;

    /// <summary>The primary button went down this frame.</summary>
    public bool PointerPressed { get; private set; }

    /// <summary>The primary button went up this frame.</summary>
    public bool PointerReleased { get; private set; }

    /// <summary>Wheel movement this frame; positive scrolls up.</summary>
    public float Wheel { get; private set; }

    /// <summary>Characters typed this frame, in order (already composed, accents included).</summary>
    public IReadOnlyList<char> TypedCharacters => typed;

    /// <summary>Full paths of the files and folders dropped on the window this frame, as the system gave them.</summary>
    public IReadOnlyList<string> DroppedFiles => droppedFiles;

    public bool IsKeyDown(Key key) => down.Contains(key);

    public bool WasKeyPressed(Key key) => pressed.Contains(key);

    public bool WasKeyReleased(Key key) => released.Contains(key);

    public bool ControlDown => IsKeyDown(Key.LeftControl) || IsKeyDown(Key.RightControl);

    public bool ShiftDown => IsKeyDown(Key.LeftShift) || IsKeyDown(Key.RightShift);

    /// <summary>Clears the one-frame events; held keys and buttons stay.</summary>
    public void BeginFrame()
    {
        pressed.Clear();
        released.Clear();
        typed.Clear();
        buttonChanges.Clear();
        droppedFiles.Clear();
        PointerPressed = false;
        PointerReleased = false;
        Wheel = 0;
    }

    public void MovePointer(Vector2 position) => PointerPosition = position;

    /// <summary>The primary button is now down (or up), with the pointer where it was last moved.</summary>
    public void SetPointerButton(bool isDown)
    {
        if (isDown != PointerDown)
        {
            buttonChanges.Add(new PointerButtonChange(isDown, PointerPosition));
        }

        if (isDown && !PointerDown)
        {
            PointerPressed = true;
        }
        else if (!isDown && PointerDown)
        {
            PointerReleased = true;
        }

        PointerDown = isDown;
    }

    public void AddWheel(float amount) => Wheel += amount;

    public void SetKey(Key key, bool isDown)
    {
        if (isDown && down.Add(key))
        {
            pressed.Add(key);
        }
        else if (!isDown && down.Remove(key))
        {
            released.Add(key);
        }
    }

    /// <summary>Reports a key repeat of a held key (text editing uses it) as a new press.</summary>
    public void RepeatKey(Key key) => pressed.Add(key);

    public void Type(char c) => typed.Add(c);

    /// <summary>A file or folder was dropped on the window.</summary>
    public void Drop(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        droppedFiles.Add(path);
    }
}
