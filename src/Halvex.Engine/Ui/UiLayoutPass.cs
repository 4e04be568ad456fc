using Halvex.Engine.Graphics;

namespace Halvex.Engine.Ui;

/// <summary>One layout pass of a canvas, handed to layout groups so they can place children.</summary>
public readonly struct UiLayoutPass
{
    internal UiLayoutPass(int stamp, float scale)
    {
        Stamp = stamp;
        Scale = scale;
    }

    /// <summary>Window pixels per UI unit.</summary>
    public float Scale { get; }

    internal int Stamp { get; }

    /// <summary>Places a child at a rectangle in window pixels; its own anchors are ignored for this pass.</summary>
    public void Place(RectTransform child, RectF rect)
    {
        ArgumentNullException.ThrowIfNull(child);
        child.SetDrivenRect(rect, Stamp);
    }
}
