using System.Numerics;
using Halvex.Engine.Graphics;
using Raylib_cs;
using EngineColor = Halvex.Engine.Graphics.Color;
using RlColor = Raylib_cs.Color;
using RL = Raylib_cs.Raylib;

namespace Halvex.Engine.Raylib;

/// <summary>
/// Draws the engine's primitives into the open window. Round and slanted edges are smoothed by the shapes'
/// own fading edge (see <see cref="EdgeFeather"/>), so the window needs no multisampled framebuffer.
/// Steady frames allocate nothing. The host opens each frame with <see cref="BeginFrame"/> and presents it
/// with <see cref="EndFrame"/>.
/// </summary>
public sealed class RaylibRenderer : IRenderer, IFramePresenter
{
    // A corner's arc is cut into straight pieces: enough that none strays a quarter pixel from the true
    // curve (a big round button at 4K shows facets otherwise), few for the small corners of a panel.
    private const float CornerTolerance = 0.25f;
    private const int MinCornerSegments = 4;
    private const int MaxCornerSegments = 64;

    // Every shape is drawn as quads (a triangle repeats its last corner), the mode text is drawn in, so
    // shapes and text share the backend's batches.
    private const int QuadsMode = 0x0007;

    private readonly FontLibrary fonts;
    private readonly RlColor background;
    private readonly ScreenCapture capture;
    private readonly Stack<RectF> clips = new();
    private readonly EdgeFeather feather = new();
    private Vector2[] outline = new Vector2[64];
    private Vector2[] innerOutline = new Vector2[64];

    public RaylibRenderer(FontLibrary fonts, EngineColor background, ScreenCapture capture)
    {
        this.fonts = fonts;
        this.background = background.ToRaylib();
        this.capture = capture;
    }

    public Vector2 ScreenSize => new(RL.GetScreenWidth(), RL.GetScreenHeight());

    public void FillRect(RectF rect, EngineColor color, float cornerRadius = 0)
    {
        if (cornerRadius <= 0)
        {
            RL.DrawRectangleRec(ToRectangle(rect), color.ToRaylib());
        }
        else
        {
            // Half a pixel inside and outside the edge, as a pixel's share of the shape would fade.
            var segments = CornerSegments(rect, cornerRadius);
            var count = ShapeOutlines.RoundedRectCount(segments);
            var solid = Outline(ref outline, count);
            var faded = Outline(ref innerOutline, count);
            var radius = MathF.Min(cornerRadius, MathF.Min(rect.Width, rect.Height) / 2);
            ShapeOutlines.RoundedRect(rect.Inset(0.5f), MathF.Max(0, radius - 0.5f), segments, solid);
            ShapeOutlines.RoundedRect(rect.Inset(-0.5f), radius + 0.5f, segments, faded);
            feather.Fade(solid, faded);
            Emit(color);
        }
    }

    public void StrokeRect(RectF rect, EngineColor color, float thickness, float cornerRadius = 0)
    {
        if (cornerRadius <= 0)
        {
            RL.DrawRectangleLinesEx(ToRectangle(rect), thickness, color.ToRaylib());
        }
        else
        {
            // The outline lies inside the rectangle, as the straight one does, with our radius on the outside.
            var segments = CornerSegments(rect, cornerRadius);
            var count = ShapeOutlines.RoundedRectCount(segments);
            var outer = Outline(ref outline, count);
            var inner = Outline(ref innerOutline, count);
            ShapeOutlines.RoundedRect(rect, cornerRadius, segments, outer);
            ShapeOutlines.RoundedRect(rect.Inset(thickness), MathF.Max(0, cornerRadius - thickness), segments, inner);
            feather.Band(outer, inner, closed: true);
            Emit(color);
        }
    }

    public void FillRectGradient(RectF rect, EngineColor top, EngineColor bottom) =>
        RL.DrawRectangleGradientV(
            (int)MathF.Round(rect.X), (int)MathF.Round(rect.Y), (int)MathF.Round(rect.Width), (int)MathF.Round(rect.Height),
            top.ToRaylib(), bottom.ToRaylib());

    public void FillCircle(Vector2 center, float radius, EngineColor color)
    {
        var segments = 4 * CornerSegmentsFor(radius);
        var points = Outline(ref outline, segments + 1);
        ShapeOutlines.Arc(center, radius, 0, 2 * MathF.PI, segments, points);
        feather.Convex(points);
        Emit(color);
    }

    public void FillRing(Vector2 center, float innerRadius, float outerRadius, float startDegrees, float endDegrees, EngineColor color)
    {
        if (endDegrees <= startDegrees || outerRadius <= 0)
        {
            return;
        }

        // Our angles start at 12 o'clock, the outline's at 3 o'clock; both turn clockwise on screen.
        var sweep = MathF.Min(endDegrees - startDegrees, 360);
        var segments = Math.Max(1, (int)MathF.Ceiling(4 * CornerSegmentsFor(outerRadius) * sweep / 360));
        var from = (startDegrees - 90) * MathF.PI / 180;
        var to = from + (sweep * MathF.PI / 180);
        var outer = Outline(ref outline, segments + 1);
        var inner = Outline(ref innerOutline, segments + 1);
        ShapeOutlines.Arc(center, outerRadius, from, to, segments, outer);
        ShapeOutlines.Arc(center, MathF.Max(0, innerRadius), from, to, segments, inner);
        feather.Band(outer, inner, closed: false);
        Emit(color);
    }

    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, EngineColor color)
    {
        var points = Outline(ref outline, 3);
        points[0] = a;
        points[1] = b;
        points[2] = c;
        feather.Convex(points);
        Emit(color);
    }

    public void FillPolygon(ReadOnlySpan<Vector2> points, EngineColor color)
    {
        feather.Convex(points);
        Emit(color);
    }

    public void DrawLine(Vector2 from, Vector2 to, float thickness, EngineColor color)
    {
        var along = to - from;
        if (along.X == 0 || along.Y == 0)
        {
            // Along the pixel grid a line needs no smoothing, and underlines stay one crisp row.
            var half = along.X == 0 ? new Vector2(thickness / 2, 0) : new Vector2(0, thickness / 2);
            var corner = Vector2.Min(from, to) - half;
            var size = Vector2.Abs(along) + (2 * half);
            RL.DrawRectangleRec(new Rectangle(corner.X, corner.Y, size.X, size.Y), color.ToRaylib());
            return;
        }

        var side = Vector2.Normalize(new Vector2(-along.Y, along.X)) * (thickness / 2);
        var outer = Outline(ref outline, 2);
        var inner = Outline(ref innerOutline, 2);
        outer[0] = from + side;
        outer[1] = to + side;
        inner[0] = from - side;
        inner[1] = to - side;
        feather.Band(outer, inner, closed: false);
        Emit(color);
    }

    public void DrawText(ReadOnlySpan<char> text, Vector2 position, float size, EngineColor color, bool bold = false) =>
        fonts.Get(size, bold).Layout(text, position, size, color.ToRaylib(), draw: true);

    public float MeasureText(ReadOnlySpan<char> text, float size, bool bold = false) =>
        fonts.Get(size, bold).Layout(text, Vector2.Zero, size, default(RlColor), draw: false);

    public void PushClip(RectF rect)
    {
        var clip = clips.Count > 0 ? clips.Peek().Intersect(rect) : rect;
        clips.Push(clip);
        ApplyClip(clip);
    }

    public void PopClip()
    {
        if (clips.Count == 0)
        {
            return;
        }

        clips.Pop();
        if (clips.Count > 0)
        {
            ApplyClip(clips.Peek());
        }
        else
        {
            RL.EndScissorMode();
        }
    }

    /// <summary>Starts a frame: the window is cleared to the background colour.</summary>
    public void BeginFrame()
    {
        RL.BeginDrawing();
        RL.ClearBackground(background);
    }

    /// <summary>Presents the frame; a screenshot asked for is taken from it first.</summary>
    public void EndFrame()
    {
        // A clip left open by a faulty drawable must not leak into the next frame.
        if (clips.Count > 0)
        {
            clips.Clear();
            RL.EndScissorMode();
        }

        capture.TakePending();
        RL.EndDrawing();
        fonts.EndFrame();
    }

    private static void ApplyClip(RectF clip)
    {
        var x = (int)MathF.Floor(clip.X);
        var y = (int)MathF.Floor(clip.Y);
        RL.BeginScissorMode(x, y, (int)MathF.Ceiling(clip.Right) - x, (int)MathF.Ceiling(clip.Bottom) - y);
    }

    private static Rectangle ToRectangle(RectF r) => new(r.X, r.Y, r.Width, r.Height);

    // The backend's roundness is the corner radius as a fraction of half the shorter side.
    /// <summary>The straight pieces drawn for each rounded corner of a pixel radius.</summary>
    internal static int CornerSegmentsFor(float radius)
    {
        if (radius <= CornerTolerance)
        {
            return MinCornerSegments;
        }

        // A piece spanning angle a strays r·(1 − cos(a/2)) from the arc; a quarter turn needs (π/2)/a pieces.
        var widest = 2 * MathF.Acos(1 - (CornerTolerance / radius));
        return Math.Clamp((int)MathF.Ceiling(MathF.PI / 2 / widest), MinCornerSegments, MaxCornerSegments);
    }

    private static int CornerSegments(RectF rect, float cornerRadius) =>
        CornerSegmentsFor(MathF.Min(cornerRadius, MathF.Min(rect.Width, rect.Height) / 2));

    private static Span<Vector2> Outline(ref Vector2[] buffer, int length)
    {
        if (buffer.Length < length)
        {
            buffer = new Vector2[length * 2];
        }

        return buffer.AsSpan(0, length);
    }

    /// <summary>Submits the feathered triangles in one colour, each turned the way the backend does not cull.</summary>
    private void Emit(EngineColor color)
    {
        var c = color.ToRaylib();
        var vertices = feather.Vertices;
        var shapes = fonts.Shapes;
        Rlgl.CheckRenderBatchLimit(vertices.Length / 3 * 4);
        Rlgl.SetTexture(shapes.Id);
        Rlgl.Begin(QuadsMode);
        Rlgl.TexCoord2f(shapes.WhiteTexel.X, shapes.WhiteTexel.Y);
        for (var i = 0; i + 2 < vertices.Length; i += 3)
        {
            var a = vertices[i];
            var b = vertices[i + 1];
            var d = vertices[i + 2];
            if (!IsCounterClockwiseOnScreen(a.Position, b.Position, d.Position))
            {
                (b, d) = (d, b);
            }

            Vertex(a, c);
            Vertex(b, c);
            Vertex(d, c);
            Vertex(d, c);
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Vertex(FeatherVertex vertex, RlColor color)
    {
        Rlgl.Color4ub(color.R, color.G, color.B, (byte)MathF.Round(color.A * vertex.Coverage));
        Rlgl.Vertex2f(vertex.Position.X, vertex.Position.Y);
    }

    // With y pointing down, a negative cross product is a counter-clockwise turn as seen on screen.
    private static bool IsCounterClockwiseOnScreen(Vector2 a, Vector2 b, Vector2 c) =>
        ((b.X - a.X) * (c.Y - a.Y)) - ((b.Y - a.Y) * (c.X - a.X)) < 0;
}
