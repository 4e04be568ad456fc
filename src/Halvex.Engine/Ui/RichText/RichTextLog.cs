using System.Numerics;
using Halvex.Engine.Collections;
using Halvex.Engine.Graphics;

namespace Halvex.Engine.Ui.RichText;

/// <summary>
/// Lines of the game's markup stacked under each other, oldest first, at most <see cref="Capacity"/> of them:
/// once full, a new line takes the slot of the oldest with its buffers. Each line is parsed and laid out once,
/// when it arrives (again only when the width or the UI scale change), so a line added to a full log allocates
/// nothing. Markup stays inside its line; links work as in a <see cref="RichTextLabel"/>.
/// </summary>
public sealed class RichTextLog : RichTextLinkWidget, IDrawable, IHitTarget
{
    private readonly SlotRing<RichTextBlock> lines;
    private Vector2 origin;

    // What the last layout was made for: a frame that changed none of it reuses its height.
    private int added;
    private int laidOutAdded = -1;
    private float laidOutWidth;
    private float laidOutScale;
    private float laidOutFontSize;
    private float laidOutSpacing;
    private float height;

    public RichTextLog(int capacity) => lines = new SlotRing<RichTextBlock>(capacity, static () => new RichTextBlock());

    /// <summary>The most lines kept.</summary>
    public int Capacity => lines.Capacity;

    /// <summary>The lines shown, at most <see cref="Capacity"/>.</summary>
    public int Count => lines.Count;

    /// <summary>Size of text outside size tags, in UI units.</summary>
    public float FontSize { get; set; } = UiTheme.TextBody;

    /// <summary>Line height as a multiple of the tallest piece of each line.</summary>
    public float LineSpacing { get; set; } = 1.2f;

    /// <summary>Colour of text outside colour tags; its alpha also fades the icons.</summary>
    public Color Color { get; set; } = UiTheme.Text;

    /// <summary>Sprites for icon tags; when null, the registry of the engine's extras is used.</summary>
    public SpriteRegistry? Sprites { get; set; }

    /// <inheritdoc/>
    public bool IsHitTarget
    {
        get
        {
            for (var i = 0; i < Count; i++)
            {
                if (lines[i].Links.Count > 0)
                {
                    return true;
                }
            }

            return false;
        }
    }

    /// <summary>Adds a copy of <paramref name="line"/> below the others, dropping the oldest when full.</summary>
    public void Add(ReadOnlySpan<char> line)
    {
        var slot = lines.Push();
        slot.FontSize = FontSize;
        slot.SetText(line);
        added++;
    }

    /// <summary>Replaces the newest line by a copy of <paramref name="line"/>; adds it when there is none.</summary>
    public void ReplaceLast(ReadOnlySpan<char> line)
    {
        if (lines.Count == 0)
        {
            Add(line);
            return;
        }

        lines[lines.Count - 1].SetText(line);
    }

    /// <summary>The text of line <paramref name="index"/>, oldest first (made into a string when read).</summary>
    public string LineText(int index) => lines[index].Text;

    /// <summary>Lays every line out for the current rectangle and scale and returns their height in pixels (cheap when nothing changed).</summary>
    public float LayOutLines(IRenderer renderer)
    {
        ArgumentNullException.ThrowIfNull(renderer);
        var rect = Rect;
        var scale = Scale;
        origin = new Vector2(MathF.Round(rect.X), MathF.Round(rect.Y));
        if (added == laidOutAdded && rect.Width.Equals(laidOutWidth) && scale.Equals(laidOutScale) &&
            FontSize.Equals(laidOutFontSize) && LineSpacing.Equals(laidOutSpacing))
        {
            return height;
        }

        height = 0f;
        for (var i = 0; i < Count; i++)
        {
            height += LayOut(lines[i], renderer, rect.Width);
        }

        (laidOutAdded, laidOutWidth, laidOutScale, laidOutFontSize, laidOutSpacing) = (added, rect.Width, scale, FontSize, LineSpacing);
        return height;
    }

    /// <summary>The id of the link under a window point, from the last layout; null over plain text or outside.</summary>
    public override string? LinkAt(Vector2 point)
    {
        if (!Rect.Contains(point))
        {
            return null;
        }

        var top = origin.Y;
        for (var i = 0; i < Count; i++)
        {
            var line = lines[i];
            var height = Height(line);
            if (point.Y < top + height)
            {
                return line.LinkAt(point - new Vector2(origin.X, top));
            }

            top += height;
        }

        return null;
    }

    /// <inheritdoc/>
    public void Draw(IRenderer renderer)
    {
        LayOutLines(renderer);
        if (Color.A <= 0)
        {
            return;
        }

        // Lines scrolled out of the clipping parent (the scroll view) are not drawn: nothing of them would show.
        var shown = ClippingParent()?.ClipRect;
        var sprites = Sprites ?? (Owner.Scene is null ? null : Context.Extras.Get<SpriteRegistry>());
        var top = origin.Y;
        for (var i = 0; i < Count; i++)
        {
            var line = lines[i];
            var lineHeight = Height(line);
            if (shown is not { } clip || (top < clip.Bottom && top + lineHeight > clip.Y))
            {
                line.Draw(renderer, origin with { Y = top }, Color, sprites);
            }

            top += lineHeight;
        }
    }

    private IClipChildren? ClippingParent()
    {
        for (var parent = Owner.Parent; parent is not null; parent = parent.Parent)
        {
            if (parent.GetComponent<IClipChildren>() is { } clip)
            {
                return clip;
            }
        }

        return null;
    }

    private float LayOut(RichTextBlock line, IRenderer renderer, float width)
    {
        line.FontSize = FontSize;
        line.LineSpacing = LineSpacing;
        line.Layout(renderer, width, Scale);
        return Height(line);
    }

    // An empty line still takes the height of a line of text, as a line feed does in one text.
    private float Height(RichTextBlock line) =>
        line.Result.Lines.Count > 0 ? line.Result.Size.Y : Math.Clamp(MathF.Round(FontSize * Scale), 1f, RichTextLayout.MaxPixelSize) * line.LineSpacing;
}
