namespace Halvex.Engine.Ui.RichText;

/// <summary>
/// One span of a parsed rich text: characters <see cref="Start"/> … <see cref="Start"/> + <see cref="Length"/>
/// of the source string drawn in one style, or an inline icon (its tag's characters in the source).
/// </summary>
public readonly record struct RichTextRun(
    RichTextRunKind Kind,
    int Start,
    int Length,
    RichTextStyle Style,
    string? SpriteName = null,
    int SpriteIndex = 0);
