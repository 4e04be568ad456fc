using System.Numerics;
using Halvex.Engine.Graphics;
using Halvex.Engine.Input;
using Halvex.Engine.Scenes;

namespace Halvex.Engine.Ui;

/// <summary>
/// The root of a UI subtree: it fills the window, follows its size with a UI scale, lays out and draws
/// everything below it each frame, routes the pointer (topmost first) and the keys (focused field, then
/// key handlers newest first, then <see cref="KeyPressed"/>). Use one canvas per scene; popups are its last children.
/// </summary>
public sealed class UiCanvas : Component, ISubtreeDrawer
{
    private static readonly Key[] AllKeys = Enum.GetValues<Key>();

    private readonly UiTreeWalker walker;
    private readonly PointerRouter pointer;
    private readonly List<IKeyHandler> keyHandlers = [];
    private IFocusable? focused;

    public UiCanvas()
    {
        walker = new UiTreeWalker(this);
        pointer = new PointerRouter(this);
    }

    /// <summary>The size screens are composed for; the scale is 1 at this window size.</summary>
    public Vector2 ReferenceResolution { get; set; } = UiScale.ReferenceResolution;

    public float MinScale { get; set; } = 0.5f;

    public float MaxScale { get; set; } = 4f;

    /// <summary>A player factor applied on top of the window scale (an option), 1 by default.</summary>
    public float UserScale { get; set; } = 1f;

    /// <summary>Window pixels per UI unit, from the last layout.</summary>
    public float Scale { get; private set; } = 1f;

    /// <summary>The window rectangle of the last layout.</summary>
    public RectF ScreenRect { get; private set; }

    /// <summary>The widget that takes typed text, if any.</summary>
    public IFocusable? Focused => focused;

    /// <summary>The pointer handler under the pointer, if any.</summary>
    public IPointerHandler? Hovered => pointer.Hovered;

    /// <summary>The pointer handler holding the current press, if any.</summary>
    public IPointerHandler? Pressed => pointer.Pressed;

    /// <summary>Raised for each key pressed this frame that neither the focused field nor a key handler consumed.</summary>
    public event Action<Key>? KeyPressed;

    /// <summary>The canvas an object belongs to: the nearest one at or above it.</summary>
    public static UiCanvas? Of(SceneObject obj)
    {
        for (var o = obj; o is not null; o = o.Parent)
        {
            var canvas = o.GetComponent<UiCanvas>();
            if (canvas is not null)
            {
                return canvas;
            }
        }

        return null;
    }

    /// <summary>Adds a handler asked before the ones added earlier (a popup before the panel below it).</summary>
    public void AddKeyHandler(IKeyHandler handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        keyHandlers.Remove(handler);
        keyHandlers.Add(handler);
    }

    public void RemoveKeyHandler(IKeyHandler handler) => keyHandlers.Remove(handler);

    /// <summary>Gives the keyboard to <paramref name="target"/> (null takes it away from the focused widget).</summary>
    public void Focus(IFocusable? target)
    {
        if (ReferenceEquals(target, focused))
        {
            return;
        }

        var old = focused;
        focused = target;
        old?.OnBlur();
        target?.OnFocus();
    }

    /// <summary>Lays the subtree out for the current window size; done every frame before input and before drawing.</summary>
    public void Layout()
    {
        var size = Context.Renderer.ScreenSize;
        Scale = UiScale.For(size, ReferenceResolution, MinScale, MaxScale) * UserScale;
        ScreenRect = new RectF(0, 0, size.X, size.Y);
        walker.Layout(Owner, ScreenRect, Scale);
    }

    /// <summary>The topmost object catching the pointer at <paramref name="point"/>, from the last layout.</summary>
    public SceneObject? HitTest(Vector2 point) => walker.HitTest(point)?.Target;

    /// <summary>Adds every object catching the pointer at <paramref name="point"/> to <paramref name="into"/>, topmost first, from the last layout.</summary>
    public void HitsAt(Vector2 point, List<SceneObject> into)
    {
        ArgumentNullException.ThrowIfNull(into);
        walker.HitsAt(point, into);
    }

    /// <inheritdoc/>
    public void DrawSubtree(IRenderer renderer)
    {
        if (Owner.Scene is null)
        {
            return;
        }

        Layout();
        walker.Draw(Owner, renderer, Scale);
    }

    protected internal override void Update()
    {
        Layout();
        if (focused is Component { IsActiveAndEnabled: false })
        {
            Focus(null);
        }

        var input = Context.Input;
        pointer.Route(input, walker);
        RouteKeys(input);
    }

    protected internal override void OnDisable()
    {
        Focus(null);
        var position = Context.Input.PointerPosition;
        pointer.Reset(new PointerEventData(position, Vector2.Zero, position));
    }

    /// <summary>
    /// True when a canvas drawn above this one (a later object at the scene's top level, such as a popup
    /// layer kept across scenes) catches the pointer at <paramref name="point"/>, from its last layout.
    /// </summary>
    internal bool IsCoveredAt(Vector2 point)
    {
        var top = Owner;
        while (top.Parent is { Parent: not null } parent)
        {
            top = parent;
        }

        var siblings = top.Parent?.Children;
        if (siblings is null)
        {
            return false;
        }

        for (var i = siblings.Count - 1; i >= 0 && siblings[i] != top; i--)
        {
            if (siblings[i].ActiveSelf && siblings[i].GetComponent<UiCanvas>() is { IsActiveAndEnabled: true } above &&
                above.HitTest(point) is not null)
            {
                return true;
            }
        }

        return false;
    }

    private void RouteKeys(InputState input)
    {
        if (focused is not null && input.TypedCharacters.Count > 0)
        {
            focused.OnTyped(input.TypedCharacters);
        }

        foreach (var key in AllKeys)
        {
            if (key != Key.None && input.WasKeyPressed(key))
            {
                DispatchKey(key);
            }
        }
    }

    private void DispatchKey(Key key)
    {
        if (focused is not null && focused.OnKey(key))
        {
            return;
        }

        for (var i = keyHandlers.Count - 1; i >= 0; i--)
        {
            if (i < keyHandlers.Count && keyHandlers[i].OnKeyPressed(key))
            {
                return;
            }
        }

        KeyPressed?.Invoke(key);
    }
}
