using System.Numerics;
using Halvex.Engine.Graphics;

namespace Halvex.Engine.Hosting;

/// <summary>
/// The renderer of tests and benchmarks: it draws nothing and measures text with a fixed-width metric
/// (<see cref="LetterWidth"/> × size per character), so layouts are the same on every machine. It checks that
/// clips are pushed and popped in pairs within each frame, counts what it is asked to do and, when
/// <see cref="Records"/> is set, keeps every call in <see cref="Calls"/> with the clip it was drawn under;
/// unrecorded frames allocate nothing.
/// </summary>
public sealed class HeadlessRenderer(Vector2 screenSize) : IRenderer, IFramePresenter
{
    /// <summary>Width of one character as a fraction of the text size, unless the renderer is given another.</summary>
    public const float CharacterWidth = 0.55f;

    // The clips in force while recording: each one's overlap with those outside it, and its own rectangle.
    private readonly List<(RectF InForce, RectF Pushed)> clips = [];

    public HeadlessRenderer()
        : this(new Vector2(1280, 720))
    {
    }

    /// <inheritdoc />
    public Vector2 ScreenSize { get; set; } = screenSize;

    /// <summary>Width of a regular character as a fraction of the text size.</summary>
    public float LetterWidth { get; init; } = CharacterWidth;

    /// <summary>Width of a bold character as a fraction of the text size.</summary>
    public float BoldLetterWidth { get; init; } = CharacterWidth;

    /// <summary>
    /// The width of each character as a fraction of the text size, regular (false) or bold (true), in place of the
    /// fixed widths: a test that must see text as wide as a real font draws it gives that font's widths here.
    /// </summary>
    public Func<char, bool, float>? CharacterWidthOf { get; init; }

    /// <summary>Keeps every drawing call in <see cref="Calls"/>.</summary>
    public bool Records { get; init; }

    /// <summary>The drawing calls since the list was last cleared, when <see cref="Records"/> is set.</summary>
    public List<DrawCall> Calls { get; } = [];

    /// <summary>Drawing calls made so far, recorded or not.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Texts measured so far, so a test can see a layout being reused.</summary>
    public int Measurements { get; private set; }

    /// <summary>Frames presented so far.</summary>
    public int FramesPresented { get; private set; }

    /// <summary>Clips pushed and not yet popped.</summary>
    public int ClipDepth { get; private set; }

    /// <summary>The deepest the clips have been nested.</summary>
    public int MaxClipDepth { get; private set; }

    /// <inheritdoc />
    public float MeasureText(ReadOnlySpan<char> text, float size, bool bold = false)
    {
        Measurements++;
        return Width(text, size, bold);
    }

    /// <inheritdoc />
    public void PushClip(RectF rect)
    {
        ClipDepth++;
        MaxClipDepth = Math.Max(MaxClipDepth, ClipDepth);
        if (Records)
        {
            clips.Add((clips.Count == 0 ? rect : clips[^1].InForce.Intersect(rect), rect));
        }
    }

    /// <inheritdoc />
    public void PopClip()
    {
        if (ClipDepth == 0)
        {
            throw new InvalidOperationException("PopClip without a matching PushClip.");
        }

        ClipDepth--;
        if (clips.Count > 0)
        {
            clips.RemoveAt(clips.Count - 1);
        }
    }

    public void BeginFrame()
    {
        ClipDepth = 0;
        clips.Clear();
    }

    public void EndFrame()
    {
        FramesPresented++;
        if (ClipDepth != 0)
        {
            throw new InvalidOperationException($"{ClipDepth} clip(s) were pushed and never popped this frame.");
        }
    }

    /// <inheritdoc />
    public void FillRect(RectF rect, Color color, float cornerRadius = 0) => Add(new DrawCall(DrawKind.Rect, rect, color));

    /// <inheritdoc />
    public void StrokeRect(RectF rect, Color color, float thickness, float cornerRadius = 0) => Add(new DrawCall(DrawKind.Stroke, rect, color));

    /// <inheritdoc />
    public void FillRectGradient(RectF rect, Color top, Color bottom) => Add(new DrawCall(DrawKind.Gradient, rect, top));

    /// <inheritdoc />
    public void FillCircle(Vector2 center, float radius, Color color) => Add(new DrawCall(DrawKind.Circle, Around(center, radius), color));

    /// <inheritdoc />
    public void FillRing(Vector2 center, float innerRadius, float outerRadius, float startDegrees, float endDegrees, Color color) =>
        Add(new DrawCall(DrawKind.Ring, Around(center, outerRadius), color) { StartDegrees = startDegrees, EndDegrees = endDegrees });

    /// <inheritdoc />
    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color) =>
        Add(new DrawCall(DrawKind.Triangle, Bounds(Vector2.Min(a, Vector2.Min(b, c)), Vector2.Max(a, Vector2.Max(b, c))), color));

    /// <inheritdoc />
    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color)
    {
        var min = points.IsEmpty ? Vector2.Zero : points[0];
        var max = min;
        foreach (var point in points)
        {
            min = Vector2.Min(min, point);
            max = Vector2.Max(max, point);
        }

        Add(new DrawCall(DrawKind.Polygon, Bounds(min, max), color));
    }

    /// <inheritdoc />
    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color) =>
        Add(new DrawCall(DrawKind.Line, Bounds(Vector2.Min(from, to), Vector2.Max(from, to)), color) { From = from, To = to });

    /// <inheritdoc />
    public void DrawText(ReadOnlySpan<char> text, Vector2 position, float size, Color color, bool bold = false)
    {
        DrawCalls++;
        if (Records)
        {
            Calls.Add(Clipped(new DrawCall(DrawKind.Text, new RectF(position.X, position.Y, Width(text, size, bold), size), color) { Text = text.ToString(), Bold = bold }));
        }
    }

    private float Width(ReadOnlySpan<char> text, float size, bool bold)
    {
        if (CharacterWidthOf is not { } widthOf)
        {
            return text.Length * size * (bold ? BoldLetterWidth : LetterWidth);
        }

        var width = 0f;
        foreach (var c in text)
        {
            width += widthOf(c, bold);
        }

        return width * size;
    }

    private static RectF Around(Vector2 center, float radius) => new(center.X - radius, center.Y - radius, radius * 2, radius * 2);

    private static RectF Bounds(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    private void Add(DrawCall call)
    {
        DrawCalls++;
        if (Records)
        {
            Calls.Add(Clipped(call));
        }
    }

    private DrawCall Clipped(DrawCall call) => clips.Count == 0 ? call : call with { Clip = clips[^1].InForce, InnermostClip = clips[^1].Pushed };
}
