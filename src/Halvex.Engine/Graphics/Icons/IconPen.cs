using System.Numerics;

namespace Halvex.Engine.Graphics.Icons;

/// <summary>
/// Draws an icon in unit coordinates: (0, 0) is the top-left and (1, 1) the bottom-right of the largest
/// square centred in the target rectangle, so one drawing serves every size. Colours are multiplied by the tint.
/// </summary>
public readonly struct IconPen
{
    private const int MaxPolygonPoints = 32;

    private readonly IRenderer renderer;
    private readonly Vector2 origin;
    private readonly float side;
    private readonly Color tint;

    public IconPen(IRenderer renderer, RectF rect, Color tint)
    {
        this.renderer = renderer ?? throw new ArgumentNullException(nameof(renderer));
        side = MathF.Min(rect.Width, rect.Height);
        origin = rect.Center - new Vector2(side / 2);
        this.tint = tint;
    }

    /// <summary>Side of the icon square in pixels.</summary>
    public float Side => side;

    /// <summary>The pixel position of a unit point.</summary>
    public Vector2 Point(float x, float y) => origin + (new Vector2(x, y) * side);

    public void Circle(float x, float y, float radius, Color color) =>
        renderer.FillCircle(Point(x, y), radius * side, color * tint);

    /// <summary>A ring between two radii, or an arc of it between two angles (degrees, 0 at the top, clockwise).</summary>
    public void Ring(float x, float y, float inner, float outer, Color color, float startDegrees = 0, float endDegrees = 360) =>
        renderer.FillRing(Point(x, y), inner * side, outer * side, startDegrees, endDegrees, color * tint);

    public void Rect(float x, float y, float width, float height, Color color, float cornerRadius = 0) =>
        renderer.FillRect(new RectF(Point(x, y).X, Point(x, y).Y, width * side, height * side), color * tint, cornerRadius * side);

    public void Outline(float x, float y, float width, float height, float thickness, Color color, float cornerRadius = 0) =>
        renderer.StrokeRect(new RectF(Point(x, y).X, Point(x, y).Y, width * side, height * side), color * tint, Thickness(thickness), cornerRadius * side);

    public void Line(float x1, float y1, float x2, float y2, float thickness, Color color) =>
        renderer.DrawLine(Point(x1, y1), Point(x2, y2), Thickness(thickness), color * tint);

    public void Triangle(Vector2 a, Vector2 b, Vector2 c, Color color) =>
        renderer.FillTriangle(Point(a.X, a.Y), Point(b.X, b.Y), Point(c.X, c.Y), color * tint);

    /// <summary>A convex polygon of at most 32 unit points, in order.</summary>
    public void Polygon(ReadOnlySpan<Vector2> points, Color color)
    {
        var count = Math.Min(points.Length, MaxPolygonPoints);
        Span<Vector2> pixels = stackalloc Vector2[count];
        for (var i = 0; i < count; i++)
        {
            pixels[i] = Point(points[i].X, points[i].Y);
        }

        renderer.FillPolygon(pixels, color * tint);
    }

    /// <summary>A five-pointed star: a pentagon with a triangle on each side (the renderer fills convex shapes only).</summary>
    public void Star(float x, float y, float outer, float inner, Color color)
    {
        Span<Vector2> tips = stackalloc Vector2[5];
        Span<Vector2> valleys = stackalloc Vector2[5];
        for (var i = 0; i < 5; i++)
        {
            var tipAngle = (-90f + (i * 72f)) * MathF.PI / 180f;
            var valleyAngle = tipAngle + (36f * MathF.PI / 180f);
            tips[i] = new Vector2(x + (MathF.Cos(tipAngle) * outer), y + (MathF.Sin(tipAngle) * outer));
            valleys[i] = new Vector2(x + (MathF.Cos(valleyAngle) * inner), y + (MathF.Sin(valleyAngle) * inner));
        }

        Polygon(valleys, color);
        for (var i = 0; i < 5; i++)
        {
            Triangle(valleys[(i + 4) % 5], tips[i], valleys[i], color);
        }
    }

    /// <summary>Lines thinner than a pixel vanish at small sizes; keep them at one pixel at least.</summary>
    private float Thickness(float units) => MathF.Max(1f, units * side);
}
