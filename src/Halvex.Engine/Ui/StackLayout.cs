using Halvex.Engine.Graphics;

namespace Halvex.Engine.Ui;

/// <summary>
/// Lines up the active children of its object, top to bottom or left to right, with spacing and padding.
/// Along the stack each child keeps its <see cref="RectTransform.SizeDelta"/> (or they share the space
/// with <see cref="ExpandChildren"/>); across it they stretch, or sit at their anchor's fraction.
/// </summary>
public sealed class StackLayout : UiWidget, ILayoutGroup, IContentSizeFitter
{
    public StackDirection Direction { get; set; } = StackDirection.Vertical;

    /// <summary>Gap between children in UI units.</summary>
    public float Spacing { get; set; }

    public Padding Padding { get; set; }

    /// <summary>Children take the whole inner size across the stack (the width of a vertical stack).</summary>
    public bool StretchChildren { get; set; } = true;

    /// <summary>Children share the inner length equally, whatever their own size.</summary>
    public bool ExpandChildren { get; set; }

    /// <summary>Children keep their own length where it fits, and all shrink by one factor where it does not.</summary>
    public bool ShrinkChildren { get; set; }

    /// <summary>Where the children sit along the stack when they leave room.</summary>
    public UiAlign Alignment { get; set; } = UiAlign.Start;

    /// <summary>
    /// The stack's own length follows its content (scroll contents); use with anchors that meet along
    /// the stack's axis, such as <see cref="RectTransform.TopStrip"/>.
    /// </summary>
    public bool FitContent { get; set; }

    /// <summary>The length of the content in UI units: padding, children and spacing.</summary>
    public float ContentLength()
    {
        var vertical = Direction == StackDirection.Vertical;
        var total = vertical ? Padding.Vertical : Padding.Horizontal;
        var count = 0;
        var children = Owner.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].ActiveSelf && children[i].GetComponent<RectTransform>() is { } rt)
            {
                total += vertical ? rt.SizeDelta.Y : rt.SizeDelta.X;
                count++;
            }
        }

        return total + (Spacing * Math.Max(0, count - 1));
    }

    /// <inheritdoc/>
    public void FitSize()
    {
        if (!FitContent)
        {
            return;
        }

        var length = ContentLength();
        var size = Transform.SizeDelta;
        Transform.SizeDelta = Direction == StackDirection.Vertical ? size with { Y = length } : size with { X = length };
    }

    /// <inheritdoc/>
    public void ArrangeChildren(UiLayoutPass pass)
    {
        var s = pass.Scale;
        var rect = Rect;
        var vertical = Direction == StackDirection.Vertical;
        var inner = new RectF(
            rect.X + (Padding.Left * s),
            rect.Y + (Padding.Top * s),
            MathF.Max(0, rect.Width - (Padding.Horizontal * s)),
            MathF.Max(0, rect.Height - (Padding.Vertical * s)));
        var innerLength = vertical ? inner.Height : inner.Width;
        var count = 0;
        var childrenLength = 0f;
        var children = Owner.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].ActiveSelf && children[i].GetComponent<RectTransform>() is { } rt)
            {
                childrenLength += (vertical ? rt.SizeDelta.Y : rt.SizeDelta.X) * s;
                count++;
            }
        }

        if (count == 0)
        {
            return;
        }

        var gap = Spacing * s;
        var shared = (innerLength - (gap * (count - 1))) / count;
        var shrink = ShrinkChildren && childrenLength > 0 ? Math.Clamp((innerLength - (gap * (count - 1))) / childrenLength, 0, 1) : 1;
        var used = ExpandChildren ? innerLength : (childrenLength * shrink) + (gap * (count - 1));
        var cursor = Alignment switch
        {
            UiAlign.Center => (innerLength - used) / 2,
            UiAlign.End => innerLength - used,
            _ => 0f,
        };
        for (var i = 0; i < children.Count; i++)
        {
            if (!children[i].ActiveSelf || children[i].GetComponent<RectTransform>() is not { } rt)
            {
                continue;
            }

            var length = ExpandChildren ? MathF.Max(0, shared) : (vertical ? rt.SizeDelta.Y : rt.SizeDelta.X) * s * shrink;
            pass.Place(rt, Scaled(PlaceChild(rt, inner, vertical, cursor, length, s), rt));
            cursor += length + gap;
        }
    }

    private RectF PlaceChild(RectTransform rt, RectF inner, bool vertical, float cursor, float length, float s)
    {
        if (vertical)
        {
            var width = StretchChildren ? inner.Width : rt.SizeDelta.X * s;
            var x = inner.X + ((inner.Width - width) * rt.AnchorMin.X);
            return new RectF(x, inner.Y + cursor, width, length);
        }

        var height = StretchChildren ? inner.Height : rt.SizeDelta.Y * s;
        var y = inner.Y + ((inner.Height - height) * rt.AnchorMin.Y);
        return new RectF(inner.X + cursor, y, length, height);
    }

    private static RectF Scaled(RectF rect, RectTransform rt)
    {
        if (rt.LocalScale == 1f)
        {
            return rect;
        }

        var pivot = rect.Position + (rect.Size * rt.Pivot);
        var size = rect.Size * rt.LocalScale;
        var topLeft = pivot - (size * rt.Pivot);
        return new RectF(topLeft.X, topLeft.Y, size.X, size.Y);
    }
}
