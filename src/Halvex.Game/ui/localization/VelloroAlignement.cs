namespace Halvex.Localization;

/// <summary>Horizontal alignment of a block of rich text.</summary>
public enum VelloroAlignement
{
    Right = 0,
    Left = 1,
    Center = 2,
}
