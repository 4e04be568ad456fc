using System.Numerics;
using Halvex.Engine.Graphics;

namespace Halvex.Engine.Ui.RichText;

/// <summary>
/// A marked-up text with its parse and layout cached: it re-parses only when the text, font size or
/// default alignment change, and re-lays out only when those, the width, the UI scale, wrapping or line
/// spacing change. A steady frame only draws, without allocating. The font is taken as fixed for the
/// block's life: renderers that wrap the window's (canvas-group fading) measure alike.
/// <para>
/// The text lives either in a string or, after <see cref="SetText"/>, in a buffer the block reuses: the string
/// of a buffered text is made only when someone reads <see cref="Text"/>.
/// </para>
/// </summary>
public sealed class RichTextBlock
{
    private readonly RichTextParser parser = new();
    private readonly List<RichTextRun> runs = [];
    private readonly List<string> links = [];
    private readonly RichTextLayout layout = new();

    private readonly TextBuffer buffer = new();
    private string? text = string.Empty;
    private float fontSize = 20f;
    private TextAlign align;
    private bool parsed;
    private bool laidOut;
    private float layoutWidth;
    private float layoutScale;
    private bool layoutWrap;
    private float layoutSpacing;

    /// <summary>The marked-up text; null is taken as empty.</summary>
    public string Text
    {
        get => text ??= buffer.ToString();
        set
        {
            value ??= string.Empty;
            if (!value.AsSpan().SequenceEqual(Shown.Span))
            {
                text = value;
                parsed = laidOut = false;
            }
        }
    }

    /// <summary>The text as parsed and drawn: the string, or the used part of the buffer.</summary>
    private ReadOnlyMemory<char> Shown => text is null ? buffer.Memory : text.AsMemory();

    /// <summary>Size of text outside size tags, in UI units.</summary>
    public float FontSize
    {
        get => fontSize;
        set => SetParsedField(ref fontSize, value);
    }

    /// <summary>Alignment of lines outside align tags.</summary>
    public TextAlign Align
    {
        get => align;
        set => SetParsedField(ref align, value);
    }

    /// <summary>Whether lines break to fit the width (otherwise only line feeds break).</summary>
    public bool WordWrap { get; set; } = true;

    /// <summary>Line height as a multiple of the tallest piece of the line.</summary>
    public float LineSpacing { get; set; } = 1.2f;

    /// <summary>The runs of the current text (parsed on demand).</summary>
    public IReadOnlyList<RichTextRun> Runs
    {
        get
        {
            EnsureParsed();
            return runs;
        }
    }

    /// <summary>The ids of the links of the current text, in order of appearance.</summary>
    public IReadOnlyList<string> Links
    {
        get
        {
            EnsureParsed();
            return links;
        }
    }

    /// <summary>The layout of the last <see cref="Layout"/> call.</summary>
    public RichTextLayout Result => layout;

    /// <summary>
    /// Shows a copy of <paramref name="value"/> kept in the block's buffer: once the buffer is as long as the
    /// text, writing a new text allocates nothing.
    /// </summary>
    public void SetText(ReadOnlySpan<char> value)
    {
        if (value.SequenceEqual(Shown.Span))
        {
            return;
        }

        buffer.Set(value);
        text = null;
        parsed = laidOut = false;
    }

    /// <summary>Lays the text out for a box <paramref name="width"/> pixels wide at a UI <paramref name="scale"/>; cheap when nothing changed.</summary>
    public RichTextLayout Layout(IRenderer renderer, float width, float scale)
    {
        ArgumentNullException.ThrowIfNull(renderer);
        EnsureParsed();
        if (laidOut && width.Equals(layoutWidth) && scale.Equals(layoutScale) &&
            WordWrap == layoutWrap && LineSpacing.Equals(layoutSpacing))
        {
            return layout;
        }

        layout.Build(Shown, runs, renderer, scale, width, WordWrap, LineSpacing);
        laidOut = true;
        layoutWidth = width;
        layoutScale = scale;
        layoutWrap = WordWrap;
        layoutSpacing = LineSpacing;
        return layout;
    }

    /// <summary>The id of the link under <paramref name="point"/>, relative to the top-left of the box; null when none.</summary>
    public string? LinkAt(Vector2 point)
    {
        if (!laidOut)
        {
            return null;
        }

        var link = layout.LinkAt(point);
        return link >= 0 ? links[link] : null;
    }

    /// <summary>
    /// Draws the last layout with its box's top-left corner at <paramref name="origin"/>. Text outside colour
    /// tags takes <paramref name="color"/>; icons keep their own colours and take its alpha.
    /// </summary>
    public void Draw(IRenderer renderer, Vector2 origin, Color color, SpriteRegistry? sprites)
    {
        ArgumentNullException.ThrowIfNull(renderer);
        if (laidOut)
        {
            RichTextPainter.Draw(renderer, Shown.Span, runs, layout, origin, color, sprites);
        }
    }

    private void SetParsedField<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return;
        }

        field = value;
        parsed = false;
        laidOut = false;
    }

    private void EnsureParsed()
    {
        if (!parsed)
        {
            parser.Parse(Shown.Span, fontSize, align, runs, links);
            parsed = true;
        }
    }
}
