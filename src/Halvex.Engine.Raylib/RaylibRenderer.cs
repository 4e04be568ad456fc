using System.Numerics;
using Halvex.Engine.Graphics;
using Raylib_cs;
using EngineColor = Halvex.Engine.Graphics.Color;
using RlColor = Raylib_cs.Color;
using RL = Raylib_cs.Raylib;

namespace Halvex.Engine.Raylib;

/// <summary>
/// Draws the engine's primitives into the open window. Steady frames allocate nothing.
/// The host opens each frame with <see cref="BeginFrame"/> and presents it with <see cref="EndFrame"/>.
/// </summary>
public sealed class RaylibRenderer : IRenderer, IFramePresenter
{
    // A corner's arc is cut into straight pieces: enough that none strays a quarter pixel from the true
    // curve (a big round button at 4K shows facets otherwise), few for the small corners of a panel.
    private const float CornerTolerance = 0.25f;
    private const int MinCornerSegments = 4;
    private const int MaxCornerSegments = 64;

    private readonly FontLibrary fonts;
    private readonly RlColor background;
    private readonly ScreenCapture capture;
    private readonly Stack<RectF> clips = new();
    private Vector2[] reversed = new Vector2[16];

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
            var roundness = Roundness(rect, cornerRadius);
            RL.DrawRectangleRounded(ToRectangle(rect), roundness, CornerSegments(rect, roundness), color.ToRaylib());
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
            // The backend draws a rounded outline outside the rectangle it is given; hand it the inner edge
            // so the outline lies inside ours, as the straight one does, with our corner radius on the outside.
            var inner = rect.Inset(thickness);
            var roundness = Roundness(inner, MathF.Max(0, cornerRadius - thickness));
            RL.DrawRectangleRoundedLinesEx(ToRectangle(inner), roundness, CornerSegments(rect, Roundness(rect, cornerRadius)), thickness, color.ToRaylib());
        }
    }

    public void FillRectGradient(RectF rect, EngineColor top, EngineColor bottom) =>
        RL.DrawRectangleGradientV(
            (int)MathF.Round(rect.X), (int)MathF.Round(rect.Y), (int)MathF.Round(rect.Width), (int)MathF.Round(rect.Height),
            top.ToRaylib(), bottom.ToRaylib());

    public void FillCircle(Vector2 center, float radius, EngineColor color) => RL.DrawCircleV(center, radius, color.ToRaylib());

    public void FillRing(Vector2 center, float innerRadius, float outerRadius, float startDegrees, float endDegrees, EngineColor color)
    {
        if (endDegrees <= startDegrees || outerRadius <= 0)
        {
            return;
        }

        // The backend measures angles from 3 o'clock; ours start at 12 o'clock. Both turn clockwise on screen.
        RL.DrawRing(center, MathF.Max(0, innerRadius), outerRadius, startDegrees - 90, endDegrees - 90, 0, color.ToRaylib());
    }

    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, EngineColor color)
    {
        if (IsCounterClockwiseOnScreen(a, b, c))
        {
            RL.DrawTriangle(a, b, c, color.ToRaylib());
        }
        else
        {
            RL.DrawTriangle(a, c, b, color.ToRaylib());
        }
    }

    public unsafe void FillPolygon(ReadOnlySpan<Vector2> points, EngineColor color)
    {
        if (points.Length < 3)
        {
            return;
        }

        // The backend culls clockwise triangles, so points given the other way round are drawn reversed.
        if (!IsCounterClockwiseOnScreen(points[0], points[1], points[2]))
        {
            if (reversed.Length < points.Length)
            {
                reversed = new Vector2[points.Length * 2];
            }

            for (var i = 0; i < points.Length; i++)
            {
                reversed[i] = points[points.Length - 1 - i];
            }

            points = reversed.AsSpan(0, points.Length);
        }

        fixed (Vector2* p = points)
        {
            RL.DrawTriangleFan(p, points.Length, color.ToRaylib());
        }
    }

    public void DrawLine(Vector2 from, Vector2 to, float thickness, EngineColor color) =>
        RL.DrawLineEx(from, to, thickness, color.ToRaylib());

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

    private static int CornerSegments(RectF rect, float roundness) =>
        CornerSegmentsFor(roundness * MathF.Min(rect.Width, rect.Height) / 2);

    private static float Roundness(RectF rect, float radius)
    {
        var shorter = MathF.Min(rect.Width, rect.Height);
        return shorter <= 0 ? 0 : Math.Clamp(2 * radius / shorter, 0, 1);
    }

    // With y pointing down, a negative cross product is a counter-clockwise turn as seen on screen.
    private static bool IsCounterClockwiseOnScreen(Vector2 a, Vector2 b, Vector2 c) =>
        ((b.X - a.X) * (c.Y - a.Y)) - ((b.Y - a.Y) * (c.X - a.X)) < 0;
}
