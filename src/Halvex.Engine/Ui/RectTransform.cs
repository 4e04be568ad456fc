using System.Numerics;
using Halvex.Engine.Graphics;
using Halvex.Engine.Scenes;

namespace Halvex.Engine.Ui;

/// <summary>
/// Places a UI object inside its parent's rectangle. Anchors and pivot are fractions of the parent with
/// (0, 0) at the top-left and (1, 1) at the bottom-right; positions and sizes are in UI units (pixels at
/// the reference resolution), multiplied by the canvas scale. A new transform fills its parent.
/// </summary>
public sealed class RectTransform : Component
{
    /// <summary>Anchor of the top-left corner, as a fraction of the parent rectangle.</summary>
    public Vector2 AnchorMin { get; set; } = Vector2.Zero;

    /// <summary>Anchor of the bottom-right corner, as a fraction of the parent rectangle.</summary>
    public Vector2 AnchorMax { get; set; } = Vector2.One;

    /// <summary>The point of the rectangle, as a fraction of its size, that the position places and scaling keeps still.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Position of the pivot relative to the anchor point, in UI units.</summary>
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>Size added to the span between the anchors, in UI units (the whole size when the anchors meet).</summary>
    public Vector2 SizeDelta { get; set; }

    /// <summary>A zoom around the pivot (pop and shake animations); 1 leaves the rectangle as laid out.</summary>
    public float LocalScale { get; set; } = 1f;

    /// <summary>The rectangle in window pixels, as computed by the last layout pass.</summary>
    public RectF Rect { get; private set; }

    /// <summary>The canvas that laid this transform out last; null before the first layout.</summary>
    public UiCanvas? Canvas { get; internal set; }

    /// <summary>The canvas scale (window pixels per UI unit), 1 outside a canvas.</summary>
    public float Scale => Canvas?.Scale ?? 1f;

    /// <summary>Offset of the top-left corner from the <see cref="AnchorMin"/> point, in UI units.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - (SizeDelta * Pivot);
        set
        {
            var change = value - OffsetMin;
            SizeDelta -= change;
            AnchoredPosition += change * (Vector2.One - Pivot);
        }
    }

    /// <summary>Offset of the bottom-right corner from the <see cref="AnchorMax"/> point, in UI units.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + (SizeDelta * (Vector2.One - Pivot));
        set
        {
            var change = value - OffsetMax;
            SizeDelta += change;
            AnchoredPosition += change * Pivot;
        }
    }

    internal int DrivenStamp { get; private set; } = -1;

    /// <summary>Stretches over the parent, inset by the given margins in UI units.</summary>
    public RectTransform Fill(float left = 0, float top = 0, float right = 0, float bottom = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f, 0.5f);
        OffsetMin = new Vector2(left, top);
        OffsetMax = new Vector2(-right, -bottom);
        return this;
    }

    /// <summary>
    /// A fixed size at an anchor point of the parent: <paramref name="anchor"/> (0, 0) is the top-left,
    /// (0.5, 0.5) the centre; the pivot is the same point of this rectangle unless given.
    /// </summary>
    public RectTransform Place(Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        Pivot = pivot ?? anchor;
        AnchoredPosition = position;
        SizeDelta = size;
        return this;
    }

    /// <summary>Stretches across the parent's width at the top, with a fixed height, below a gap.</summary>
    public RectTransform TopStrip(float height, float top = 0, float left = 0, float right = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = new Vector2(1, 0);
        Pivot = new Vector2(0.5f, 0);
        SizeDelta = new Vector2(-(left + right), height);
        AnchoredPosition = new Vector2((left - right) / 2, top);
        return this;
    }

    /// <summary>The rectangle this transform takes inside <paramref name="parent"/> at a canvas scale.</summary>
    public RectF Compute(RectF parent, float scale)
    {
        var anchorFrom = parent.Position + (AnchorMin * parent.Size);
        var anchorTo = parent.Position + (AnchorMax * parent.Size);
        var span = anchorTo - anchorFrom;
        var size = (span + (SizeDelta * scale)) * LocalScale;
        var pivotPoint = anchorFrom + (span * Pivot) + (AnchoredPosition * scale);
        var topLeft = pivotPoint - (size * Pivot);
        return new RectF(topLeft.X, topLeft.Y, MathF.Max(0, size.X), MathF.Max(0, size.Y));
    }

    /// <summary>Sets the rectangle from the parent's during a layout pass, unless a layout group already placed it.</summary>
    internal void LayOut(RectF parent, float scale, int stamp)
    {
        if (DrivenStamp != stamp)
        {
            Rect = Compute(parent, scale);
        }
    }

    /// <summary>A layout group places this transform directly for the pass <paramref name="stamp"/>.</summary>
    internal void SetDrivenRect(RectF rect, int stamp)
    {
        Rect = rect;
        DrivenStamp = stamp;
    }
}
