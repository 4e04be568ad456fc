namespace Halvex.Engine.Ui;

/// <summary>How an <see cref="Image"/> shows only part of itself.</summary>
public enum ImageFill
{
    /// <summary>The whole image.</summary>
    None,

    /// <summary>From the left edge, <see cref="Image.FillAmount"/> of the width (progress bars).</summary>
    Horizontal,

    /// <summary>A pie from 12 o'clock, clockwise, <see cref="Image.FillAmount"/> of the turn (cool-down rings).</summary>
    Radial,
}
