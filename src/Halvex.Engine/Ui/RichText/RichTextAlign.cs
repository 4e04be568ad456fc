namespace Halvex.Engine.Ui.RichText;

/// <summary>Horizontal alignment of a line of rich text inside its box.</summary>
public enum RichTextAlign
{
    Left,
    Center,
    Right,
}
