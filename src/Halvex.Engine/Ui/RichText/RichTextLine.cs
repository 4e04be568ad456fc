namespace Halvex.Engine.Ui.RichText;

/// <summary>
/// A laid-out line: its top and full height (spacing included), the height of its tallest piece,
/// its width without trailing spaces, its alignment and its range of items.
/// </summary>
public record struct RichTextLine(
    float Y,
    float Height,
    float TextHeight,
    float Width,
    TextAlign Align,
    int FirstItem,
    int ItemCount);
