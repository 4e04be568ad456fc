using System.Numerics;
using Halvex.Engine.Graphics;

namespace Halvex.Engine.Raylib;

/// <summary>The outlines of the rounded shapes, as points clockwise on screen (y pointing down).</summary>
internal static class ShapeOutlines
{
    /// <summary>Points of a rectangle whose corners are quarter circles of <paramref name="radius"/>, each cut into <paramref name="segments"/> pieces.</summary>
    public static int RoundedRect(RectF rect, float radius, int segments, Span<Vector2> points)
    {
        var r = Math.Clamp(radius, 0, MathF.Min(rect.Width, rect.Height) / 2);
        var count = 0;
        count += Arc(new Vector2(rect.X + r, rect.Y + r), r, MathF.PI, 1.5f * MathF.PI, segments, points[count..]);
        count += Arc(new Vector2(rect.Right - r, rect.Y + r), r, 1.5f * MathF.PI, 2 * MathF.PI, segments, points[count..]);
        count += Arc(new Vector2(rect.Right - r, rect.Bottom - r), r, 0, 0.5f * MathF.PI, segments, points[count..]);
        count += Arc(new Vector2(rect.X + r, rect.Bottom - r), r, 0.5f * MathF.PI, MathF.PI, segments, points[count..]);
        return count;
    }

    /// <summary>The number of points <see cref="RoundedRect"/> writes.</summary>
    public static int RoundedRectCount(int segments) => 4 * (segments + 1);

    /// <summary>
    /// <paramref name="segments"/> + 1 points of an arc from angle <paramref name="from"/> to <paramref name="to"/>
    /// (radians from 3 o'clock, turning clockwise on screen).
    /// </summary>
    public static int Arc(Vector2 center, float radius, float from, float to, int segments, Span<Vector2> points)
    {
        for (var i = 0; i <= segments; i++)
        {
            var angle = from + ((to - from) * i / segments);
            points[i] = center + (radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle)));
        }

        return segments + 1;
    }
}
