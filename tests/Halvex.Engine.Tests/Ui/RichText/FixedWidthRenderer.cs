/*
 * Stands in for a real renderer in layout and drawing tests by giving text widths that can be
 * worked out by hand. Measuring multiplies the character count by a fixed width and bumps a
 * counter; drawing text or lines appends to a list, and the other shapes and clips are ignored.
 */
using System.Numerics;
using Halvex.Engine.Graphics;

namespace Halvex.Engine.Tests.Ui.RichText;

/// <summary>
/// A renderer with a predictable font: every character is half its size wide (bold: 0.6). It records the
/// text and lines it is asked to draw and counts measurements, so layout caching can be seen.
/// </summary>
internal sealed class FixedWidthRenderer(Vector2 screenSize) : IRenderer
{
    public FixedWidthRenderer()
        : this(new Vector2(1280, 720))
    {
    }

    public List<(string Text, Vector2 Position, float Size, Color Color, bool Bold)> Texts { get; } = [];

    public List<(Vector2 From, Vector2 To)> Lines { get; } = [];

    /// <summary>
    /// Goes up by one per MeasureText call and is not touched by drawing, so an unchanged count
    /// across two layouts shows that the second measured nothing.
    /// </summary>
    public int Measurements { get; private set; }

    public Vector2 ScreenSize => screenSize;

    /// <summary>
    /// At size 20 a plain character is 10 wide and a bold one 12, so "abc" measures 30 or 36.
    /// </summary>
    public static float CharWidth(float size, bool bold = false) => size * (bold ? 0.6f : 0.5f);

    public float MeasureText(ReadOnlySpan<char> text, float size, bool bold = false)
    {
        Measurements++;
        return text.Length * CharWidth(size, bold);
    }

    /// <summary>
    /// The span is copied to a string because a list cannot hold spans.
    /// </summary>
    public void DrawText(ReadOnlySpan<char> text, Vector2 position, float size, Color color, bool bold = false) =>
        Texts.Add((text.ToString(), position, size, color, bold));

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color) => Lines.Add((from, to));

    public void FillRect(RectF rect, Color color, float cornerRadius = 0)
    {
    }

    public void StrokeRect(RectF rect, Color color, float thickness, float cornerRadius = 0)
    {
    }

    public void FillRectGradient(RectF rect, Color top, Color bottom)
    {
    }

    public void FillCircle(Vector2 center, float radius, Color color)
    {
    }

    public void FillRing(Vector2 center, float innerRadius, float outerRadius, float startDegrees, float endDegrees, Color color)
    {
    }

    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
    }

    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color)
    {
    }

    public void PushClip(RectF rect)
    {
    }

    public void PopClip()
    {
    }
}
