using Halvex.Engine.Graphics;

namespace Halvex.Engine.Ui.RichText;

/// <summary>
/// The look of a span of rich text. <see cref="Size"/> is in the label's own units (before the UI scale);
/// <see cref="Link"/> indexes the document's link ids, -1 outside any link.
/// </summary>
public readonly record struct RichTextStyle(
    Color Color,
    bool HasColor,
    bool Bold,
    bool Underline,
    bool Strikethrough,
    float Size,
    TextAlign Align,
    int Link)
{
    /// <summary>The style of text outside every tag.</summary>
    public static RichTextStyle Plain(float size, TextAlign align) =>
        new(Color.White, false, false, false, false, size, align, -1);
}
