/*
 * Holds opaque colours as static fields, parsed by Color.Hex when the type is initialised. A
 * malformed text still compiles, but its FormatException then surfaces as a
 * TypeInitializationException when the palette is first used.
 */
namespace Halvex.Engine.Graphics.Icons;

/// <summary>The neon-on-dark tones the icons share (money green, premium violet, heat amber …).</summary>
internal static class IconPalette
{
    /// <summary>
    /// Six digits get FF appended as alpha, so this becomes the bytes 15, 20, 28 and 255, with R
    /// about 0.059. WindowOptions.Background defaults to the same colour through its own literal,
    /// so changing one leaves the other behind.
    /// </summary>
    public static readonly Color Night = Color.Hex("#0F141C");
    public static readonly Color Panel = Color.Hex("#18202C");
    public static readonly Color Border = Color.Hex("#263142");
    public static readonly Color Text = Color.Hex("#E6EDF3");
    public static readonly Color Muted = Color.Hex("#8B98A9");
    public static readonly Color Green = Color.Hex("#39FF88");
    public static readonly Color GreenDeep = Color.Hex("#129A52");
    public static readonly Color GreenInk = Color.Hex("#07301B");
    public static readonly Color Violet = Color.Hex("#B07CFF");
    public static readonly Color VioletLight = Color.Hex("#DCC4FF");
    public static readonly Color VioletDeep = Color.Hex("#6B3FD0");
    public static readonly Color Amber = Color.Hex("#FFB020");
    public static readonly Color AmberDeep = Color.Hex("#C77800");
    public static readonly Color AmberInk = Color.Hex("#3D2600");
    public static readonly Color Gold = Color.Hex("#FFD866");
    public static readonly Color Red = Color.Hex("#FF4D4D");
    public static readonly Color Blue = Color.Hex("#4DA3FF");
    public static readonly Color Pink = Color.Hex("#FF6FB5");
    public static readonly Color Parchment = Color.Hex("#E9D8A6");
    public static readonly Color ParchmentDeep = Color.Hex("#B89B5E");
}
