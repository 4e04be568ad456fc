namespace Halvex.Engine.Ui;

/// <summary>
/// A component that follows the pointer while the button is held (sliders, scroll views). A handler that
/// is also the pressed <see cref="IPointerHandler"/> drags at once; otherwise the drag starts once the
/// pointer moved past a small threshold and takes the press away from the pressed handler.
/// </summary>
public interface IDragHandler
{
    void OnBeginDrag(PointerEventData e);

    void OnDrag(PointerEventData e);

    void OnEndDrag(PointerEventData e);
}
