/*
 * Stands in for a real renderer so that a test can ask how far a drawing reaches and in which
 * colours, without pixels. Fill, stroke and line calls are turned into rectangles and end in
 * Cover, which grows Extent, counts the shape and keeps its colour. Clips are ignored, so Extent
 * also covers what a clip would have cut off.
 */
using System.Numerics;
using Halvex.Engine.Graphics;

namespace Halvex.Engine.Tests.Graphics.Icons;

/// <summary>Records how far the shapes it is asked to fill reach, and every colour used.</summary>
internal sealed class ExtentRenderer : IRenderer
{
    public RectF Extent { get; private set; } = new(float.MaxValue, float.MaxValue, 0, 0);

    public int Shapes { get; private set; }

    public List<Color> Colors { get; } = [];

    public Vector2 ScreenSize => new(1280, 720);

    public void FillRect(RectF rect, Color color, float cornerRadius = 0) => Cover(rect, color);

    public void StrokeRect(RectF rect, Color color, float thickness, float cornerRadius = 0) => Cover(rect, color);

    /// <summary>
    /// Records the top colour alone; the bottom one does not reach Colors.
    /// </summary>
    public void FillRectGradient(RectF rect, Color top, Color bottom) => Cover(rect, top);

    public void FillCircle(Vector2 center, float radius, Color color) => Cover(Around(center, radius), color);

    /// <summary>
    /// The angles and the inner radius are ignored, so a quarter arc counts as its full outer
    /// circle.
    /// </summary>
    public void FillRing(Vector2 center, float innerRadius, float outerRadius, float startDegrees, float endDegrees, Color color) =>
        Cover(Around(center, outerRadius), color);

    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color) => FillPolygon([a, b, c], color);

    /// <summary>
    /// Points are covered one by one as empty rectangles, so a triangle adds 3 to Shapes and three
    /// entries to Colors.
    /// </summary>
    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color)
    {
        foreach (var p in points)
        {
            Cover(new RectF(p.X, p.Y, 0, 0), color);
        }
    }

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color) => FillPolygon([from, to], color);

    public void DrawText(ReadOnlySpan<char> text, Vector2 position, float size, Color color, bool bold = false) =>
        throw new InvalidOperationException("Icons draw no text: they must not depend on a font.");

    public float MeasureText(ReadOnlySpan<char> text, float size, bool bold = false) => 0;

    public void PushClip(RectF rect)
    {
    }

    public void PopClip()
    {
    }

    private static RectF Around(Vector2 center, float radius) => new(center.X - radius, center.Y - radius, radius * 2, radius * 2);

    private void Cover(RectF rect, Color color)
    {
        Shapes++;
        Colors.Add(color);
        var x = MathF.Min(Extent.X, rect.X);
        var y = MathF.Min(Extent.Y, rect.Y);
        // The starting Extent lies at float.MaxValue. Min replaces that at once, but Max would
        // keep it as the right and bottom edge for good, so the first shape sets them directly.
        var right = Shapes == 1 ? rect.Right : MathF.Max(Extent.Right, rect.Right);
        var bottom = Shapes == 1 ? rect.Bottom : MathF.Max(Extent.Bottom, rect.Bottom);
        Extent = new RectF(x, y, right - x, bottom - y);
    }
}
