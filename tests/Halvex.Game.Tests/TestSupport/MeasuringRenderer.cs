/*
 * Stands in for a real renderer so that UI code can run and lay itself out with no graphics
 * device. Draw and clip calls have empty bodies and leave no trace, so only the screen size and
 * the text width can influence a test.
 */
using System.Numerics;
using Halvex.Engine.Graphics;

namespace Halvex.Game.Tests.TestSupport;

/// <summary>A renderer that draws nothing and measures text at half its size per character.</summary>
public sealed class MeasuringRenderer : IRenderer
{
    public Vector2 ScreenSize { get; set; } = new(1280, 720);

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

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color)
    {
    }

    public void DrawText(ReadOnlySpan<char> text, Vector2 position, float size, Color color, bool bold = false)
    {
    }

    /// <summary>
    /// Width depends on length and size alone, so layouts come out the same on machines with
    /// different fonts: 4 characters at size 20 give 4 × 20 × 0.5 = 40. Bold changes nothing, and
    /// empty text measures 0.
    /// </summary>
    public float MeasureText(ReadOnlySpan<char> text, float size, bool bold = false) => text.Length * size * 0.5f;

    public void PushClip(RectF rect)
    {
    }

    public void PopClip()
    {
    }
}
