using System.Numerics;

namespace Halvex.Engine.Raylib;

/// <summary>
/// Smooth edges without a multisampled framebuffer: a shape becomes triangles whose coverage falls to 0 over
/// a pixel at its edges. The triangles are kept in one reused buffer, read through <see cref="Vertices"/>
/// (three per triangle).
/// </summary>
internal sealed class EdgeFeather
{
    private const float HalfPixel = 0.5f;
    private const float Pixel = 1f;

    private FeatherVertex[] vertices = new FeatherVertex[256];
    private Vector2[] distinct = new Vector2[64];
    private Vector2[] inner = new Vector2[64];
    private Vector2[] outer = new Vector2[64];

    // Where a filled shape's fade ends, for the edge arriving at each point and the edge leaving it.
    private Vector2[] arriving = new Vector2[64];
    private Vector2[] leaving = new Vector2[64];
    private int count;

    public ReadOnlySpan<FeatherVertex> Vertices => vertices.AsSpan(0, count);

    /// <summary>
    /// A filled convex outline (either turning), its consecutive repeated points ignored. The fade lies outside
    /// the outline, so shapes that meet along an edge (the facets of an icon) leave no seam between them; edges
    /// along the pixel grid (a flat base) need no fade and keep a crisp edge.
    /// </summary>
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
            var j = (i + 1) % n;
            var fade = IsAlongTheGrid(points[i], points[j]) ? Vector2.Zero : EdgeNormal(points[i], points[j], outward) * Pixel;
            leaving[i] = points[i] + fade;
            arriving[j] = points[j] + fade;
        }

        for (var i = 1; i < n - 1; i++)
        {
            Triangle(points[0], 1, points[i], 1, points[i + 1], 1);
        }

        for (var i = 0; i < n; i++)
        {
            var j = (i + 1) % n;
            if (leaving[i] != points[i])
            {
                Quad(points[i], points[j], 1, leaving[i], arriving[j], 0);
            }

            // The corner between two fades: coverage falls from the point towards both fades' ends.
            if (arriving[i] != leaving[i])
            {
                Triangle(points[i], 1, arriving[i], 0, leaving[i], 0);
            }
        }
    }

    /// <summary>
    /// A filled convex outline whose fade runs from <paramref name="solid"/> (full coverage) out to
    /// <paramref name="faded"/> (none), each solid point paired with the faded one it faces: a rounded
    /// rectangle half a pixel inside and outside its edge, crisp where its sides lie on the pixel grid.
    /// </summary>
    public void Fade(ReadOnlySpan<Vector2> solid, ReadOnlySpan<Vector2> faded)
    {
        count = 0;
        for (var i = 1; i < solid.Length - 1; i++)
        {
            Triangle(solid[0], 1, solid[i], 1, solid[i + 1], 1);
        }

        for (var i = 0; i < solid.Length; i++)
        {
            var j = (i + 1) % solid.Length;
            Quad(solid[i], solid[j], 1, faded[i], faded[j], 0);
        }
    }

    /// <summary>
    /// The band between two outlines of as many points, each outer point paired with the inner one it faces
    /// (an outline drawn with a thickness, a ring, a thick line). Its fades are centred on its edges, so it keeps
    /// its weight; a band thinner than a pixel fades instead.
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

    private static bool IsAlongTheGrid(Vector2 from, Vector2 to) =>
        MathF.Abs(to.X - from.X) < 1e-4f || MathF.Abs(to.Y - from.Y) < 1e-4f;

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
        Ensure(ref arriving, outline.Length);
        Ensure(ref leaving, outline.Length);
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
