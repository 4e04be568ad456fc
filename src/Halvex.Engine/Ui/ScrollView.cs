using Halvex.Engine.Graphics;

namespace Halvex.Engine.Ui;

/// <summary>
/// A vertical scroll area: it clips its children and moves its content child (a <see cref="RectTransform"/>
/// anchored at the top, like <see cref="RectTransform.TopStrip"/>) by <see cref="Offset"/>. The wheel and
/// drags anywhere over it scroll; a press that starts on a button inside becomes a drag once the pointer moves.
/// </summary>
public sealed class ScrollView : UiWidget, IClipChildren, IScrollHandler, IDragHandler, IHitTarget, ILayoutGroup
{
    private float offset;
    private RectTransform? content;

    /// <summary>The moving child; the child named "Content" unless set.</summary>
    public RectTransform? Content
    {
        get => content ??= Owner.Find("Content")?.GetComponent<RectTransform>();
        set => content = value;
    }

    /// <summary>How far the content is scrolled from its top, in UI units, within 0 … <see cref="MaxOffset"/>.</summary>
    public float Offset
    {
        get => offset;
        set
        {
            var clamped = Math.Clamp(float.IsNaN(value) ? 0 : value, 0, MaxOffset);
            if (clamped != offset)
            {
                offset = clamped;
                Scrolled?.Invoke(offset);
            }
        }
    }

    /// <summary>The farthest offset: the content's height beyond the view's, in UI units, from the last layout.</summary>
    public float MaxOffset { get; private set; }

    /// <summary>The content's height in UI units, from the last layout.</summary>
    public float ContentHeight { get; private set; }

    /// <summary>The view's height in UI units, from the last layout.</summary>
    public float ViewportHeight { get; private set; }

    /// <summary>Offset as a fraction of <see cref="MaxOffset"/>: 0 at the top, 1 at the bottom.</summary>
    public float NormalizedPosition
    {
        get => MaxOffset > 0 ? offset / MaxOffset : 0;
        set => Offset = Math.Clamp(value, 0, 1) * MaxOffset;
    }

    /// <summary>UI units scrolled per wheel notch.</summary>
    public float WheelStep { get; set; } = 48f;

    /// <inheritdoc/>
    public RectF ClipRect => Rect;

    /// <inheritdoc/>
    public bool IsHitTarget => true;

    /// <summary>Raised with the new offset whenever it changes.</summary>
    public event Action<float>? Scrolled;

    public void ScrollToTop() => Offset = 0;

    public void ScrollToBottom() => Offset = MaxOffset;

    /// <inheritdoc/>
    public void OnScroll(float wheel) => Offset -= wheel * WheelStep;

    void IDragHandler.OnBeginDrag(PointerEventData e)
    {
    }

    void IDragHandler.OnDrag(PointerEventData e) => Offset -= e.Delta.Y / Scale;

    void IDragHandler.OnEndDrag(PointerEventData e)
    {
    }

    /// <inheritdoc/>
    public void ArrangeChildren(UiLayoutPass pass)
    {
        var moving = Content;
        var rect = Rect;
        ViewportHeight = rect.Height / pass.Scale;
        if (moving is null)
        {
            ContentHeight = MaxOffset = 0;
            return;
        }

        if (moving.Owner.GetComponent<IContentSizeFitter>() is { } fitter)
        {
            fitter.FitSize();
        }

        moving.AnchoredPosition = moving.AnchoredPosition with { Y = 0 };
        ContentHeight = moving.Compute(rect, pass.Scale).Height / pass.Scale;
        MaxOffset = MathF.Max(0, ContentHeight - ViewportHeight);
        Offset = offset;
        moving.AnchoredPosition = moving.AnchoredPosition with { Y = -offset };
    }
}
