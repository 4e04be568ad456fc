using System.Numerics;
using Halvex.Engine.Input;
using Halvex.Engine.Scenes;

namespace Halvex.Engine.Ui;

/// <summary>
/// Turns the pointer of a frame into widget events: hover enter/exit, a press captured by the handler
/// it began on, click on release over the same handler, drags, wheel, and focus on press.
/// </summary>
internal sealed class PointerRouter(UiCanvas canvas)
{
    /// <summary>How far, in UI units, the pointer moves before a press becomes a drag of a parent (scroll views).</summary>
    private const float DragThreshold = 8f;

    private IPointerHandler? hovered;
    private IPointerHandler? pressed;
    private IDragHandler? dragTarget;
    private bool dragging;
    private Vector2 pressPosition;
    private Vector2 lastPosition;

    public IPointerHandler? Hovered => hovered;

    public IPointerHandler? Pressed => pressed;

    /// <summary>
    /// Routes one frame. Each button change of the frame is routed where it happened, in order, so taps quicker
    /// than a frame are each a click; then the pointer where it is now hovers and drags. Wherever a canvas drawn
    /// above holds the pointer, nothing here is under it.
    /// </summary>
    public void Route(InputState input, UiTreeWalker walker)
    {
        var changes = input.PointerButtonChanges;
        for (var i = 0; i < changes.Count; i++)
        {
            if (i > 0)
            {
                // A click may have opened or closed a panel: the next tap of the frame finds what is there now.
                canvas.Layout();
            }

            Step(changes[i].Position, changes[i].Down ? ButtonStep.Press : ButtonStep.Release, walker);
        }

        var target = Step(input.PointerPosition, input.PointerDown ? ButtonStep.Held : ButtonStep.None, walker);
        if (input.Wheel != 0)
        {
            FindHandler<IScrollHandler>(target)?.OnScroll(input.Wheel);
        }
    }

    /// <summary>Forgets every widget state (the canvas was disabled).</summary>
    public void Reset(PointerEventData e)
    {
        hovered?.OnPointerExit(e);
        pressed?.OnPointerUp(e);
        if (dragging)
        {
            dragTarget?.OnEndDrag(e);
        }

        hovered = null;
        pressed = null;
        dragTarget = null;
        dragging = false;
    }

    /// <summary>The pointer at <paramref name="position"/>: hover, then the button's change or hold; returns what is under it.</summary>
    private SceneObject? Step(Vector2 position, ButtonStep button, UiTreeWalker walker)
    {
        DropDeadHandlers();
        var e = new PointerEventData(position, position - lastPosition, pressPosition);
        lastPosition = position;
        var hit = canvas.IsCoveredAt(position) ? null : walker.HitTest(position);
        SceneObject? target = hit is { Interactable: true } h ? h.Target : null;

        var hoverNow = FindHandler<IPointerHandler>(target);
        if (!ReferenceEquals(hoverNow, hovered))
        {
            var old = hovered;
            hovered = hoverNow;
            old?.OnPointerExit(e);
            hoverNow?.OnPointerEnter(e);
        }

        if (button == ButtonStep.Press)
        {
            Press(target, hoverNow, position);
            return target;
        }

        if (button == ButtonStep.Held && dragTarget is not null && !dragging &&
            Vector2.Distance(position, pressPosition) > DragThreshold * canvas.Scale)
        {
            if (pressed is not null)
            {
                // A parent (a scroll view) takes the press over: the pressed widget is released without a click.
                var cancelled = pressed;
                pressed = null;
                cancelled.OnPointerUp(e);
            }

            dragging = true;
            dragTarget.OnBeginDrag(e);
        }

        if (dragging && dragTarget is not null && button != ButtonStep.None && e.Delta != Vector2.Zero)
        {
            dragTarget.OnDrag(e);
        }

        if (button == ButtonStep.Release)
        {
            Release(hoverNow, e);
        }

        return target;
    }

    private void Press(SceneObject? target, IPointerHandler? handler, Vector2 position)
    {
        pressPosition = position;
        var e = new PointerEventData(position, Vector2.Zero, position);
        canvas.Focus(FindHandler<IFocusable>(target));
        pressed = handler;
        dragTarget = FindHandler<IDragHandler>(target);
        dragging = false;
        handler?.OnPointerDown(e);
        if (dragTarget is not null && ReferenceEquals(dragTarget, handler))
        {
            dragging = true;
            dragTarget.OnBeginDrag(e);
        }
    }

    private void Release(IPointerHandler? hoverNow, PointerEventData e)
    {
        if (dragging)
        {
            dragTarget?.OnEndDrag(e);
        }

        var wasPressed = pressed;
        pressed = null;
        dragTarget = null;
        dragging = false;
        if (wasPressed is not null)
        {
            wasPressed.OnPointerUp(e);
            if (ReferenceEquals(wasPressed, hoverNow) && IsLive(wasPressed))
            {
                wasPressed.OnPointerClick(e);
            }
        }
    }

    private void DropDeadHandlers()
    {
        if (hovered is not null && !IsLive(hovered))
        {
            hovered = null;
        }

        if (pressed is not null && !IsLive(pressed))
        {
            pressed = null;
        }

        if (dragTarget is not null && !IsLive(dragTarget))
        {
            dragTarget = null;
            dragging = false;
        }
    }

    private static bool IsLive(object handler) => handler is Component { IsActiveAndEnabled: true };

    private T? FindHandler<T>(SceneObject? from)
        where T : class
    {
        for (var o = from; o is not null; o = o.Parent)
        {
            var components = o.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is T handler && components[i].IsActiveAndEnabled)
                {
                    return handler;
                }
            }

            if (o == canvas.Owner)
            {
                break;
            }
        }

        return null;
    }
}
