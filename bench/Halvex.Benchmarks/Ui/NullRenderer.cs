/*
 * Lets drawing code run without a screen: draw and clip calls only add one to Calls, and text
 * width follows from the character count alone.
 */
using System.Numerics;
using Halvex.Engine.Graphics;

namespace Halvex.Benchmarks.Ui;

/// <summary>A renderer that draws nothing and measures every character at half its size, so only our own work is timed.</summary>
internal sealed class NullRenderer : IRenderer
{
    /// <summary>
    /// Nothing resets this count, so it covers the whole life of the instance; compare two readings
    /// to get one frame.
    /// </summary>
    public int Calls { get; private set; }

    public Vector2 ScreenSize => new(1280, 720);

    /// <summary>
    /// Ten characters at size 20 measure 100, or 120 in bold, whichever letters they are.
    /// </summary>
    public float MeasureText(ReadOnlySpan<char> text, float size, bool bold = false) => text.Length * size * (bold ? 0.6f : 0.5f);

    public void DrawText(ReadOnlySpan<char> text, Vector2 position, float size, Color color, bool bold = false) => Calls++;

    public void FillRect(RectF rect, Color color, float cornerRadius = 0) => Calls++;

    public void StrokeRect(RectF rect, Color color, float thickness, float cornerRadius = 0) => Calls++;

    public void FillRectGradient(RectF rect, Color top, Color bottom) => Calls++;

    public void FillCircle(Vector2 center, float radius, Color color) => Calls++;

    public void FillRing(Vector2 center, float innerRadius, float outerRadius, float startDegrees, float endDegrees, Color color) => Calls++;

    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color) => Calls++;

    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color) => Calls++;

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color) => Calls++;

    /// <summary>
    /// No clip stack is kept, so pushes and pops are counted but never matched.
    /// </summary>
    public void PushClip(RectF rect) => Calls++;

    public void PopClip() => Calls++;
}
