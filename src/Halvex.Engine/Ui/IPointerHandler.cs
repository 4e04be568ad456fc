namespace Halvex.Engine.Ui;

/// <summary>
/// A component that reacts to the pointer over its object or its children. The canvas finds the topmost
/// object under the pointer and hands the events to the nearest handler at or above it.
/// </summary>
public interface IPointerHandler
{
    void OnPointerEnter(PointerEventData e);

    void OnPointerExit(PointerEventData e);

    /// <summary>The button went down over this handler; it keeps the pointer until the button goes up.</summary>
    void OnPointerDown(PointerEventData e);

    /// <summary>The button went up after a press on this handler, wherever the pointer is now (or a drag took the press over).</summary>
    void OnPointerUp(PointerEventData e);

    /// <summary>A press and release both over this handler.</summary>
    void OnPointerClick(PointerEventData e);
}
