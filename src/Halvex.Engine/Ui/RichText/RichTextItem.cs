namespace Halvex.Engine.Ui.RichText;

/// <summary>
/// One placed piece of a laid-out rich text: characters of the source drawn at one spot in the style of
/// run <see cref="Run"/>, or an icon. Positions are in pixels from the top-left corner of the text box;
/// <see cref="Size"/> is the pixel line height of the piece (an icon's is that of its text; its side is its
/// <see cref="Width"/>). Blank pieces (spaces, tabs) take room but draw no characters.
/// </summary>
public record struct RichTextItem(
    RichTextRunKind Kind,
    int Run,
    int Start,
    int Length,
    float X,
    float Y,
    float Width,
    float Size,
    int Line,
    bool Blank);
