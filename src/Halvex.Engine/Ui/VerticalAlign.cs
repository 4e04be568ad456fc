namespace Halvex.Engine.Ui;

/// <summary>Vertical placement of a block of text in its rectangle.</summary>
public enum VerticalAlign
{
    Top,
    Middle,
    Bottom,
}
