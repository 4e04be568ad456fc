using System.Numerics;
using Halvex.Engine.Graphics;

namespace Halvex.Engine.Hosting;

/// <summary>
/// A renderer that draws nothing and measures text with a fixed-width metric
/// (<see cref="CharacterWidth"/> × size per character), so layouts are the same on every machine.
/// It checks that clips are pushed and popped in pairs within each frame.
/// </summary>
public sealed class HeadlessRenderer(Vector2 screenSize) : IRenderer, IFramePresenter
{
    /// <summary>Width of one character as a fraction of the text size.</summary>
    public const float CharacterWidth = 0.55f;

    private int clipDepth;

    public HeadlessRenderer()
        : this(new Vector2(1280, 720))
    {
    }

    /// <inheritdoc />
    public Vector2 ScreenSize { get; set; } = screenSize;

    /// <summary>Frames presented so far.</summary>
    public int FramesPresented { get; private set; }

    /// <inheritdoc />
    public float MeasureText(ReadOnlySpan<char> text, float size, bool bold = false) => text.Length * size * CharacterWidth;

    /// <inheritdoc />
    public void PushClip(RectF rect) => clipDepth++;

    /// <inheritdoc />
    public void PopClip()
    {
        if (clipDepth == 0)
        {
            throw new InvalidOperationException("PopClip without a matching PushClip.");
        }

        clipDepth--;
    }

    public void BeginFrame() => clipDepth = 0;

    public void EndFrame()
    {
        FramesPresented++;
        if (clipDepth != 0)
        {
            throw new InvalidOperationException($"{clipDepth} clip(s) were pushed and never popped this frame.");
        }
    }

    /// <inheritdoc />
    public void FillRect(RectF rect, Color color, float cornerRadius = 0)
    {
    }

    /// <inheritdoc />
    public void StrokeRect(RectF rect, Color color, float thickness, float cornerRadius = 0)
    {
    }

    /// <inheritdoc />
    public void FillRectGradient(RectF rect, Color top, Color bottom)
    {
    }

    /// <inheritdoc />
    public void FillCircle(Vector2 center, float radius, Color color)
    {
    }

    /// <inheritdoc />
    public void FillRing(Vector2 center, float innerRadius, float outerRadius, float startDegrees, float endDegrees, Color color)
    {
    }

    /// <inheritdoc />
    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
    }

    /// <inheritdoc />
    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color)
    {
    }

    /// <inheritdoc />
    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color)
    {
    }

    /// <inheritdoc />
    public void DrawText(ReadOnlySpan<char> text, Vector2 position, float size, Color color, bool bold = false)
    {
    }
}
