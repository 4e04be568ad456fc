using System.Numerics;
using Halvex.Engine.Graphics;

namespace Halvex.Engine.Ui;

/// <summary>
/// The renderer a canvas hands to its widgets: it passes every call on and multiplies colours by the
/// opacity of the canvas groups being drawn, so widgets fade without knowing about groups.
/// </summary>
public sealed class UiDrawContext : IRenderer
{
    private readonly List<float> opacities = [];
    private IRenderer inner = null!;

    /// <summary>The product of the opacities of the groups being drawn, 0 … 1.</summary>
    public float Opacity { get; private set; } = 1f;

    /// <summary>Window pixels per UI unit of the canvas being drawn.</summary>
    public float Scale { get; private set; } = 1f;

    /// <inheritdoc/>
    public Vector2 ScreenSize => inner.ScreenSize;

    /// <summary>Starts a frame on <paramref name="renderer"/>; opacity goes back to 1.</summary>
    public void Begin(IRenderer renderer, float scale)
    {
        inner = renderer ?? throw new ArgumentNullException(nameof(renderer));
        Scale = scale;
        opacities.Clear();
        Opacity = 1f;
    }

    /// <summary>Multiplies the opacity by <paramref name="opacity"/> until the matching <see cref="PopOpacity"/>.</summary>
    public void PushOpacity(float opacity)
    {
        opacities.Add(Opacity);
        Opacity *= Math.Clamp(opacity, 0f, 1f);
    }

    public void PopOpacity()
    {
        if (opacities.Count == 0)
        {
            return;
        }

        Opacity = opacities[^1];
        opacities.RemoveAt(opacities.Count - 1);
    }

    /// <inheritdoc/>
    public void FillRect(RectF rect, Color color, float cornerRadius = 0) => inner.FillRect(rect, Fade(color), cornerRadius);

    /// <inheritdoc/>
    public void StrokeRect(RectF rect, Color color, float thickness, float cornerRadius = 0) =>
        inner.StrokeRect(rect, Fade(color), thickness, cornerRadius);

    /// <inheritdoc/>
    public void FillRectGradient(RectF rect, Color top, Color bottom) => inner.FillRectGradient(rect, Fade(top), Fade(bottom));

    /// <inheritdoc/>
    public void FillCircle(Vector2 center, float radius, Color color) => inner.FillCircle(center, radius, Fade(color));

    /// <inheritdoc/>
    public void FillRing(Vector2 center, float innerRadius, float outerRadius, float startDegrees, float endDegrees, Color color) =>
        inner.FillRing(center, innerRadius, outerRadius, startDegrees, endDegrees, Fade(color));

    /// <inheritdoc/>
    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color) => inner.FillTriangle(a, b, c, Fade(color));

    /// <inheritdoc/>
    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color) => inner.FillPolygon(points, Fade(color));

    /// <inheritdoc/>
    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color) => inner.DrawLine(from, to, thickness, Fade(color));

    /// <inheritdoc/>
    public void DrawText(ReadOnlySpan<char> text, Vector2 position, float size, Color color, bool bold = false) =>
        inner.DrawText(text, position, size, Fade(color), bold);

    /// <inheritdoc/>
    public float MeasureText(ReadOnlySpan<char> text, float size, bool bold = false) => inner.MeasureText(text, size, bold);

    /// <inheritdoc/>
    public void PushClip(RectF rect) => inner.PushClip(rect);

    /// <inheritdoc/>
    public void PopClip() => inner.PopClip();

    private Color Fade(Color color) => Opacity >= 1f ? color : color with { A = color.A * Opacity };
}
