using Halvex.Engine.Graphics;

namespace Halvex.Engine.Ui;

/// <summary>
/// A dimmed surface under popups that catches every pointer event behind it. Popups are its children;
/// <see cref="Clicked"/> is raised only for clicks on the backdrop itself, outside them.
/// </summary>
public sealed class ModalBackdrop : UiWidget, IDrawable, IHitTarget, IPointerHandler
{
    public Color Color { get; set; } = UiTheme.Backdrop;

    /// <summary>While true (the default) the backdrop catches the pointer, so nothing behind it can be used.</summary>
    public bool CatchesPointer { get; set; } = true;

    /// <inheritdoc/>
    public bool IsHitTarget => CatchesPointer;

    /// <summary>A click on the backdrop outside its popups (to close them, for example).</summary>
    public event Action? Clicked;

    /// <inheritdoc/>
    public void Draw(IRenderer renderer)
    {
        ArgumentNullException.ThrowIfNull(renderer);
        if (Color.A > 0)
        {
            renderer.FillRect(Rect, Color);
        }
    }

    void IPointerHandler.OnPointerEnter(PointerEventData e)
    {
    }

    void IPointerHandler.OnPointerExit(PointerEventData e)
    {
    }

    void IPointerHandler.OnPointerDown(PointerEventData e)
    {
    }

    void IPointerHandler.OnPointerUp(PointerEventData e)
    {
    }

    void IPointerHandler.OnPointerClick(PointerEventData e)
    {
        if (Canvas?.HitTest(e.Position) == Owner)
        {
            Clicked?.Invoke();
        }
    }
}
