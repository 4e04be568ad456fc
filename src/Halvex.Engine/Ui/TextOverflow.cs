namespace Halvex.Engine.Ui;

/// <summary>What a label does with text that does not fit its rectangle.</summary>
public enum TextOverflow
{
    /// <summary>Draws it past the edges.</summary>
    Visible,

    /// <summary>Cuts the last line that fits and ends it with "…".</summary>
    Ellipsis,

    /// <summary>Lowers the type size (down to the label's minimum) until the text fits.</summary>
    Shrink,
}
