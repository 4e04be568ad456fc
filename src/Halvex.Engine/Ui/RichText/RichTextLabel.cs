using System.Numerics;
using Halvex.Engine.Graphics;

namespace Halvex.Engine.Ui.RichText;

/// <summary>
/// A label that shows the game's markup: colours, bold, underline, strikethrough, sizes, alignment,
/// inline icons from the <see cref="SpriteRegistry"/> of the engine's extras, and links (see
/// <see cref="RichTextLinkWidget"/>).
/// Parse and layout are cached, so a steady frame only submits the draw calls.
/// </summary>
public sealed class RichTextLabel : RichTextLinkWidget, IDrawable, IHitTarget, IContentSizeFitter
{
    private readonly RichTextBlock block = new() { FontSize = UiTheme.TextBody };
    private Vector2 origin;

    /// <summary>The marked-up text; null is shown as empty.</summary>
    public string Text
    {
        get => block.Text;
        set => block.Text = value;
    }

    /// <summary>Shows a copy of <paramref name="value"/> in a buffer the label reuses, so a text that changes often allocates nothing.</summary>
    public void SetText(ReadOnlySpan<char> value) => block.SetText(value);

    /// <summary>Size of text outside size tags, in UI units.</summary>
    public float FontSize
    {
        get => block.FontSize;
        set => block.FontSize = value;
    }

    /// <summary>Alignment of lines outside align tags.</summary>
    public TextAlign Align
    {
        get => block.Align;
        set => block.Align = value;
    }

    /// <summary>Breaks lines to fit the width (on by default); off, only line feeds break.</summary>
    public bool WordWrap
    {
        get => block.WordWrap;
        set => block.WordWrap = value;
    }

    /// <summary>Line height as a multiple of the tallest piece of each line.</summary>
    public float LineSpacing
    {
        get => block.LineSpacing;
        set => block.LineSpacing = value;
    }

    /// <summary>Colour of text outside colour tags; its alpha also fades the icons.</summary>
    public Color Color { get; set; } = UiTheme.Text;

    public VerticalAlign VerticalAlign { get; set; } = VerticalAlign.Top;

    /// <summary>Clips what overflows the rectangle.</summary>
    public bool ClipToRect { get; set; }

    /// <summary>
    /// Sets the height (<see cref="RectTransform.SizeDelta"/>.Y) to that of the text laid out at the width of the
    /// last layout, for labels stacked under each other; a new width is followed on the next frame.
    /// </summary>
    public bool FitHeight { get; set; }

    /// <summary>Makes the label catch the pointer even without links (labels with links always do).</summary>
    public bool RaycastTarget { get; set; }

    /// <summary>Sprites for icon tags; when null, the registry of the engine's extras is used.</summary>
    public SpriteRegistry? Sprites { get; set; }

    /// <summary>The ids of the links in the text, in order.</summary>
    public IReadOnlyList<string> Links => block.Links;

    /// <summary>The layout of the last draw (lines and placed pieces), for tests and tools.</summary>
    public RichTextLayout Layout => block.Result;

    /// <inheritdoc/>
    public bool IsHitTarget => RaycastTarget || block.Links.Count > 0;

    /// <summary>The id of the link under a window point, from the last draw; null over plain text or outside.</summary>
    public override string? LinkAt(Vector2 point) => Rect.Contains(point) ? block.LinkAt(point - origin) : null;

    /// <summary>Lays the text out for the current rectangle and scale (done by <see cref="Draw"/>; cheap when nothing changed).</summary>
    public RichTextLayout LayOutText(IRenderer renderer)
    {
        ArgumentNullException.ThrowIfNull(renderer);
        var rect = Rect;
        var layout = block.Layout(renderer, rect.Width, Scale);
        var top = VerticalAlign switch
        {
            VerticalAlign.Middle => rect.Y + ((rect.Height - layout.Size.Y) / 2),
            VerticalAlign.Bottom => rect.Bottom - layout.Size.Y,
            _ => rect.Y,
        };
        origin = new Vector2(MathF.Round(rect.X), MathF.Round(top));
        return layout;
    }

    /// <inheritdoc/>
    public void FitSize()
    {
        if (!FitHeight || Owner.Scene is null)
        {
            return;
        }

        var scale = Scale;
        var layout = block.Layout(Context.Renderer, Rect.Width, scale);
        Transform.SizeDelta = Transform.SizeDelta with { Y = MathF.Ceiling(layout.Size.Y / scale) };
    }

    /// <inheritdoc/>
    public void Draw(IRenderer renderer)
    {
        LayOutText(renderer);
        if (Color.A <= 0)
        {
            return;
        }

        var sprites = Sprites ?? (Owner.Scene is null ? null : Context.Extras.Get<SpriteRegistry>());
        if (ClipToRect)
        {
            renderer.PushClip(Rect);
        }

        block.Draw(renderer, origin, Color, sprites);
        if (ClipToRect)
        {
            renderer.PopClip();
        }
    }
}
