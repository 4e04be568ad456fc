using System.Numerics;

namespace Halvex.Engine.Raylib;

/// <summary>
/// Smooth edges without a multisampled framebuffer: a shape becomes triangles whose coverage falls from 1
/// half a pixel inside its edge to 0 half a pixel outside, as a pixel's share of the shape would. The
/// triangles are kept in one reused buffer, read through <see cref="Vertices"/> (three per triangle).
/// </summary>
internal sealed class EdgeFeather
{
    private const float HalfPixel = 0.5f;

    // A sharp corner's mitred edge is cut at this many times the half pixel, so a thin tip stays short.
    private const float MaxMiter = 2f;

    private FeatherVertex[] vertices = new FeatherVertex[256];
    private Vector2[] distinct = new Vector2[64];
    private Vector2[] inner = new Vector2[64];
    private Vector2[] outer = new Vector2[64];
    private int count;

    public ReadOnlySpan<FeatherVertex> Vertices => vertices.AsSpan(0, count);

    /// <summary>A filled convex outline (either turning), its consecutive repeated points ignored.</summary>
    public void Convex(ReadOnlySpan<Vector2> outline)
    {
        count = 0;
        var n = CopyDistinct(outline);
        if (n < 3)
        {
            return;
        }

        var points = distinct.AsSpan(0, n);
        var centroid = Vector2.Zero;
        foreach (var p in points)
        {
            centroid += p;
        }

        centroid /= n;
        var outward = OutwardSign(points, centroid);
        for (var i = 0; i < n; i++)
        {
            var previous = EdgeNormal(points[(i + n - 1) % n], points[i], outward);
            var next = EdgeNormal(points[i], points[(i + 1) % n], outward);
            var direction = Vector2.Normalize(previous + next);
            var miter = MathF.Min(1 / MathF.Max(Vector2.Dot(direction, next), 1 / MaxMiter), MaxMiter);
            var offset = direction * (miter * HalfPixel);
            inner[i] = points[i] - offset;
            outer[i] = points[i] + offset;
        }

        for (var i = 1; i < n - 1; i++)
        {
            Triangle(inner[0], 1, inner[i], 1, inner[i + 1], 1);
        }

        for (var i = 0; i < n; i++)
        {
            var j = (i + 1) % n;
            Quad(inner[i], inner[j], 1, outer[i], outer[j], 0);
        }
    }

    /// <summary>
    /// The band between two outlines of as many points, each outer point paired with the inner one it faces
    /// (an outline drawn with a thickness, a ring, a thick line). A band thinner than a pixel fades instead.
    /// </summary>
    public void Band(ReadOnlySpan<Vector2> outerLine, ReadOnlySpan<Vector2> innerLine, bool closed)
    {
        count = 0;
        var n = outerLine.Length;
        Ensure(ref outer, 2 * n);
        Ensure(ref inner, 2 * n);
        var core = 1f;
        for (var i = 0; i < n; i++)
        {
            var across = outerLine[i] - innerLine[i];
            var width = across.Length();
            var direction = width > 1e-6f ? across / width : Vector2.Zero;
            core = MathF.Min(core, width);

            // outer[2i], outer[2i+1]: where the outer edge's fade ends and where full coverage starts; inner
            // likewise. Under a pixel wide, the band is a plateau of its width's coverage a pixel less its width
            // across, with fades as wide as the band: a pixel's share of it, as a box filter gives.
            var plateau = MathF.Min(HalfPixel, width - HalfPixel);
            outer[2 * i] = outerLine[i] + (direction * HalfPixel);
            outer[(2 * i) + 1] = outerLine[i] - (direction * plateau);
            inner[2 * i] = innerLine[i] - (direction * HalfPixel);
            inner[(2 * i) + 1] = innerLine[i] + (direction * plateau);
        }

        var segments = closed ? n : n - 1;
        for (var i = 0; i < segments; i++)
        {
            var j = (i + 1) % n;
            Quad(outer[(2 * i) + 1], outer[(2 * j) + 1], core, outer[2 * i], outer[2 * j], 0);
            Quad(outer[(2 * i) + 1], outer[(2 * j) + 1], core, inner[(2 * i) + 1], inner[(2 * j) + 1], core);
            Quad(inner[(2 * i) + 1], inner[(2 * j) + 1], core, inner[2 * i], inner[2 * j], 0);
        }
    }

    private static float OutwardSign(ReadOnlySpan<Vector2> points, Vector2 centroid)
    {
        var first = points[0];
        var second = points[1];
        var normal = Perpendicular(second - first);
        return Vector2.Dot(normal, ((first + second) / 2) - centroid) >= 0 ? 1 : -1;
    }

    private static Vector2 EdgeNormal(Vector2 from, Vector2 to, float outward) =>
        Vector2.Normalize(Perpendicular(to - from)) * outward;

    private static Vector2 Perpendicular(Vector2 v) => new(v.Y, -v.X);

    private static void Ensure(ref Vector2[] buffer, int length)
    {
        if (buffer.Length < length)
        {
            buffer = new Vector2[length * 2];
        }
    }

    private int CopyDistinct(ReadOnlySpan<Vector2> outline)
    {
        Ensure(ref distinct, outline.Length);
        Ensure(ref inner, outline.Length);
        Ensure(ref outer, outline.Length);
        var n = 0;
        foreach (var p in outline)
        {
            if (n == 0 || Vector2.DistanceSquared(p, distinct[n - 1]) > 1e-8f)
            {
                distinct[n++] = p;
            }
        }

        while (n > 1 && Vector2.DistanceSquared(distinct[0], distinct[n - 1]) <= 1e-8f)
        {
            n--;
        }

        return n;
    }

    /// <summary>Two triangles joining edge a0–a1 (coverage <paramref name="a"/>) to edge b0–b1 (coverage <paramref name="b"/>).</summary>
    private void Quad(Vector2 a0, Vector2 a1, float a, Vector2 b0, Vector2 b1, float b)
    {
        Triangle(a0, a, b0, b, b1, b);
        Triangle(a0, a, b1, b, a1, a);
    }

    private void Triangle(Vector2 p, float pc, Vector2 q, float qc, Vector2 r, float rc)
    {
        if (count + 3 > vertices.Length)
        {
            Array.Resize(ref vertices, vertices.Length * 2);
        }

        vertices[count++] = new FeatherVertex(p, pc);
        vertices[count++] = new FeatherVertex(q, qc);
        vertices[count++] = new FeatherVertex(r, rc);
    }
}
