using Halvex.Engine.Graphics;

namespace Halvex.Engine.Ui;

/// <summary>
/// The bar of a <see cref="ScrollView"/>: a thumb sized to the visible share of the content. Pressing the
/// track jumps there; dragging moves the content. Hidden while everything fits. Make it the view's last child.
/// </summary>
public sealed class ScrollBar : UiWidget, IDrawable, IHitTarget, IPointerHandler, IDragHandler
{
    private float grabOffset;

    /// <summary>The view this bar scrolls; the one on the parent object unless set.</summary>
    public ScrollView? View { get; set; }

    public Color TrackColor { get; set; } = UiTheme.Background.WithAlpha(0.5f);

    public Color ThumbColor { get; set; } = UiTheme.Border;

    /// <inheritdoc/>
    public bool IsHitTarget => Target is { MaxOffset: > 0 };

    private ScrollView? Target => View ??= Owner.Parent?.GetComponent<ScrollView>();

    /// <summary>The thumb in window pixels, from the view's last layout.</summary>
    public RectF Thumb
    {
        get
        {
            var rect = Rect;
            var view = Target;
            if (view is null || view.ContentHeight <= 0)
            {
                return rect;
            }

            var share = Math.Clamp(view.ViewportHeight / view.ContentHeight, 0.05f, 1f);
            var height = MathF.Max(rect.Width, rect.Height * share);
            var y = rect.Y + ((rect.Height - height) * view.NormalizedPosition);
            return rect with { Y = y, Height = height };
        }
    }

    /// <inheritdoc/>
    public void Draw(IRenderer renderer)
    {
        ArgumentNullException.ThrowIfNull(renderer);
        if (Target is not { MaxOffset: > 0 })
        {
            return;
        }

        var radius = Rect.Width / 2;
        renderer.FillRect(Rect, TrackColor, radius);
        renderer.FillRect(Thumb, ThumbColor, radius);
    }

    void IPointerHandler.OnPointerDown(PointerEventData e)
    {
        var thumb = Thumb;
        grabOffset = thumb.Contains(e.Position) ? e.Position.Y - thumb.Y : thumb.Height / 2;
        MoveThumbTo(e.Position.Y);
    }

    void IDragHandler.OnDrag(PointerEventData e) => MoveThumbTo(e.Position.Y);

    void IPointerHandler.OnPointerEnter(PointerEventData e)
    {
    }

    void IPointerHandler.OnPointerExit(PointerEventData e)
    {
    }

    void IPointerHandler.OnPointerUp(PointerEventData e)
    {
    }

    void IPointerHandler.OnPointerClick(PointerEventData e)
    {
    }

    void IDragHandler.OnBeginDrag(PointerEventData e)
    {
    }

    void IDragHandler.OnEndDrag(PointerEventData e)
    {
    }

    private void MoveThumbTo(float pointerY)
    {
        var view = Target;
        if (view is null)
        {
            return;
        }

        var rect = Rect;
        var travel = rect.Height - Thumb.Height;
        if (travel > 0)
        {
            view.NormalizedPosition = (pointerY - grabOffset - rect.Y) / travel;
        }
    }
}
