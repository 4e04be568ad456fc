using System.Numerics;
using Halvex.Engine.Graphics;

namespace Halvex.Engine.Ui;

/// <summary>
/// Plain text in a rectangle: size in UI units, colour, bold, alignment, wrapping, and an ellipsis or
/// shrink-to-fit for text that does not fit. Lines are laid out again only when something changes.
/// </summary>
public sealed class Label : UiWidget, IDrawable, IHitTarget
{
    private readonly List<TextLine> lines = [];

    // The text lives either in a string or, after SetText(span), in the reusable buffer; the string of a
    // buffered text is made only when someone reads Text.
    private string? text = string.Empty;
    private char[] buffer = [];
    private int bufferLength;
    private bool dirty = true;
    private float laidOutWidth = -1;
    private float laidOutHeight = -1;
    private float laidOutScale = -1;
    private float fontSize = UiTheme.TextBody;
    private bool bold;
    private bool wrap;
    private TextOverflow overflow;

    /// <summary>The text shown; null is shown as empty.</summary>
    public string Text
    {
        get => text ??= new string(buffer, 0, bufferLength);
        set
        {
            value ??= string.Empty;
            if (!value.AsSpan().SequenceEqual(Shown))
            {
                text = value;
                dirty = true;
            }
        }
    }

    private ReadOnlySpan<char> Shown => text is null ? buffer.AsSpan(0, bufferLength) : text.AsSpan();

    /// <summary>
    /// Shows a copy of <paramref name="value"/>, kept in a buffer the label reuses: once the buffer is as long
    /// as the text, a text that changes every frame (a growing balance) allocates nothing, and an unchanged
    /// one is not even laid out again.
    /// </summary>
    public void SetText(ReadOnlySpan<char> value)
    {
        if (value.SequenceEqual(Shown))
        {
            return;
        }

        if (buffer.Length < value.Length)
        {
            buffer = new char[Math.Max(value.Length, buffer.Length * 2)];
        }

        value.CopyTo(buffer);
        bufferLength = value.Length;
        text = null;
        dirty = true;
    }

    /// <summary>Line height in UI units.</summary>
    public float FontSize
    {
        get => fontSize;
        set => SetDirty(ref fontSize, value);
    }

    public bool Bold
    {
        get => bold;
        set => SetDirty(ref bold, value);
    }

    /// <summary>Breaks lines at spaces to fit the width.</summary>
    public bool Wrap
    {
        get => wrap;
        set => SetDirty(ref wrap, value);
    }

    public TextOverflow Overflow
    {
        get => overflow;
        set => SetDirty(ref overflow, value);
    }

    /// <summary>The smallest size, in UI units, that <see cref="TextOverflow.Shrink"/> goes down to.</summary>
    public float MinFontSize { get; set; } = 10f;

    public Color Color { get; set; } = UiTheme.Text;

    public TextAlign Align { get; set; } = TextAlign.Left;

    public VerticalAlign VerticalAlign { get; set; } = VerticalAlign.Middle;

    /// <summary>Distance between line tops as a factor of the type size.</summary>
    public float LineSpacing { get; set; } = 1.2f;

    /// <summary>Labels let the pointer through unless this is set.</summary>
    public bool RaycastTarget { get; set; }

    /// <inheritdoc/>
    public bool IsHitTarget => RaycastTarget;

    /// <summary>The lines of the last layout (after a draw).</summary>
    public IReadOnlyList<TextLine> Lines => lines;

    /// <summary>The type size in window pixels used by the last layout, after any shrinking.</summary>
    public float DrawnSize { get; private set; }

    /// <summary>The text of one laid-out line, with its ellipsis (for tests and tools; allocates).</summary>
    public string LineText(int index)
    {
        var line = lines[index];
        var part = new string(Shown.Slice(line.Start, line.Length));
        return line.Ellipsis ? part + TextWrapper.EllipsisText : part;
    }

    /// <summary>Lays the text out for the current rectangle if anything changed since the last time.</summary>
    public void LayOutText(IRenderer renderer)
    {
        ArgumentNullException.ThrowIfNull(renderer);
        var rect = Rect;
        var scale = Scale;
        if (!dirty && rect.Width == laidOutWidth && rect.Height == laidOutHeight && scale == laidOutScale)
        {
            return;
        }

        dirty = false;
        laidOutWidth = rect.Width;
        laidOutHeight = rect.Height;
        laidOutScale = scale;
        var size = fontSize * scale;
        TextWrapper.Wrap(Shown, renderer, size, bold, rect.Width, wrap, lines);
        if (overflow == TextOverflow.Shrink)
        {
            var floor = MathF.Min(size, MinFontSize * scale);
            while (size > floor && !Fits(rect, size))
            {
                size = MathF.Max(floor, size - MathF.Max(1f, size * 0.05f));
                TextWrapper.Wrap(Shown, renderer, size, bold, rect.Width, wrap, lines);
            }
        }
        else if (overflow == TextOverflow.Ellipsis)
        {
            ApplyEllipsis(renderer, rect, size);
        }

        DrawnSize = size;
    }

    /// <inheritdoc/>
    public void Draw(IRenderer renderer)
    {
        ArgumentNullException.ThrowIfNull(renderer);
        LayOutText(renderer);
        if (lines.Count == 0 || Color.A <= 0)
        {
            return;
        }

        var rect = Rect;
        var lineHeight = DrawnSize * LineSpacing;
        var blockHeight = ((lines.Count - 1) * lineHeight) + DrawnSize;
        var y = VerticalAlign switch
        {
            VerticalAlign.Top => rect.Y,
            VerticalAlign.Bottom => rect.Bottom - blockHeight,
            _ => rect.Y + ((rect.Height - blockHeight) / 2),
        };
        var span = Shown;
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            var x = Align switch
            {
                TextAlign.Center => rect.X + ((rect.Width - line.Width) / 2),
                TextAlign.Right => rect.Right - line.Width,
                _ => rect.X,
            };
            var position = new Vector2(MathF.Round(x), MathF.Round(y + (i * lineHeight)));
            renderer.DrawText(span.Slice(line.Start, line.Length), position, DrawnSize, Color, bold);
            if (line.Ellipsis)
            {
                var width = renderer.MeasureText(span.Slice(line.Start, line.Length), DrawnSize, bold);
                renderer.DrawText(TextWrapper.EllipsisText, position + new Vector2(width, 0), DrawnSize, Color, bold);
            }
        }
    }

    private bool Fits(RectF rect, float size)
    {
        var height = ((lines.Count - 1) * size * LineSpacing) + size;
        if (height > rect.Height + 0.5f)
        {
            return false;
        }

        foreach (var line in lines)
        {
            if (line.Width > rect.Width + 0.5f)
            {
                return false;
            }
        }

        return true;
    }

    private void ApplyEllipsis(IRenderer renderer, RectF rect, float size)
    {
        var lineHeight = size * LineSpacing;
        var fitting = Math.Max(1, (int)MathF.Floor(((rect.Height - size) / lineHeight) + 1.0001f));
        var cutLines = lines.Count > fitting;
        if (cutLines)
        {
            lines.RemoveRange(fitting, lines.Count - fitting);
        }

        for (var i = 0; i < lines.Count; i++)
        {
            var last = i == lines.Count - 1;
            if (lines[i].Width > rect.Width + 0.5f || (last && cutLines))
            {
                lines[i] = TextWrapper.Ellipsize(Shown, lines[i], renderer, size, bold, rect.Width);
            }
        }
    }

    private void SetDirty<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            dirty = true;
        }
    }
}
