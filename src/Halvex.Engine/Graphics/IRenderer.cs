using System.Numerics;

namespace Halvex.Engine.Graphics;

/// <summary>
/// Drawing primitives the UI submits each frame, in window pixels. The window backend draws them;
/// headless runs use a renderer that only measures. Text calls take spans so steady frames allocate nothing.
/// </summary>
public interface IRenderer
{
    /// <summary>Width and height of the drawing surface in pixels.</summary>
    Vector2 ScreenSize { get; }

    void FillRect(RectF rect, Color color, float cornerRadius = 0);

    void StrokeRect(RectF rect, Color color, float thickness, float cornerRadius = 0);

    /// <summary>A rectangle shaded from <paramref name="top"/> to <paramref name="bottom"/>.</summary>
    void FillRectGradient(RectF rect, Color top, Color bottom);

    void FillCircle(Vector2 center, float radius, Color color);

    /// <summary>A ring (or pie when <paramref name="innerRadius"/> is 0) between two angles in degrees, 0 at 12 o'clock, clockwise.</summary>
    void FillRing(Vector2 center, float innerRadius, float outerRadius, float startDegrees, float endDegrees, Color color);

    void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color);

    /// <summary>A convex polygon given by its points in order.</summary>
    void FillPolygon(ReadOnlySpan<Vector2> points, Color color);

    void DrawLine(Vector2 from, Vector2 to, float thickness, Color color);

    /// <summary>Draws text with its top-left corner at <paramref name="position"/>; <paramref name="size"/> is the line height in pixels.</summary>
    void DrawText(ReadOnlySpan<char> text, Vector2 position, float size, Color color, bool bold = false);

    /// <summary>The width of a text at a size, in pixels.</summary>
    float MeasureText(ReadOnlySpan<char> text, float size, bool bold = false);

    /// <summary>Restricts drawing to the intersection of <paramref name="rect"/> and the current clip.</summary>
    void PushClip(RectF rect);

    void PopClip();
}
