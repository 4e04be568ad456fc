/*
 * Keeps each submitted shape as one tuple in a shared list, in call order, so a test can run a
 * frame and then inspect what was drawn. Shapes with no natural rectangle leave it at default or
 * use its four numbers for something else. Clips only move a depth counter. Nothing here empties
 * the list, so calls pile up across frames until the test clears them.
 */
using System.Numerics;
using Halvex.Engine.Graphics;
using Halvex.Engine.Hosting;

namespace Halvex.Engine.Tests.Ui;

/// <summary>Records the shapes a frame submits (kind, rectangle, colour) and measures text like the headless renderer.</summary>
internal sealed class RecordingRenderer(Vector2 screenSize) : IRenderer
{
    public List<(string Kind, RectF Rect, Color Color)> Calls { get; } = [];

    public Vector2 ScreenSize { get; set; } = screenSize;

    public int ClipDepth { get; private set; }

    /// <summary>
    /// Outlives the pops, so a test can still see how deeply clips were nested once ClipDepth is
    /// back at 0.
    /// </summary>
    public int MaxClipDepth { get; private set; }

    public float MeasureText(ReadOnlySpan<char> text, float size, bool bold = false) => text.Length * size * HeadlessRenderer.CharacterWidth;

    public void FillRect(RectF rect, Color color, float cornerRadius = 0) => Calls.Add(("rect", rect, color));

    public void StrokeRect(RectF rect, Color color, float thickness, float cornerRadius = 0) => Calls.Add(("stroke", rect, color));

    public void FillRectGradient(RectF rect, Color top, Color bottom) => Calls.Add(("gradient", rect, top));

    public void FillCircle(Vector2 center, float radius, Color color) =>
        Calls.Add(("circle", new RectF(center.X - radius, center.Y - radius, 2 * radius, 2 * radius), color));

    /// <summary>
    /// The rectangle holds the ring's numbers, not its bounds: X and Y are the start and end
    /// degrees, then come the outer and inner radius. The centre is not kept.
    /// </summary>
    public void FillRing(Vector2 center, float innerRadius, float outerRadius, float startDegrees, float endDegrees, Color color) =>
        Calls.Add(("ring", new RectF(startDegrees, endDegrees, outerRadius, innerRadius), color));

    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color) => Calls.Add(("triangle", default, color));

    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color) => Calls.Add(("polygon", default, color));

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color) => Calls.Add(("line", default, color));

    /// <summary>
    /// The string goes into the kind after "text:", because a span cannot be stored in a list.
    /// </summary>
    public void DrawText(ReadOnlySpan<char> text, Vector2 position, float size, Color color, bool bold = false) =>
        Calls.Add(("text:" + text.ToString(), new RectF(position.X, position.Y, MeasureText(text, size, bold), size), color));

    public void PushClip(RectF rect)
    {
        ClipDepth++;
        MaxClipDepth = Math.Max(MaxClipDepth, ClipDepth);
    }

    public void PopClip() => ClipDepth--;
}
