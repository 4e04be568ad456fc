/*
 * Holds the colours shared by the icon drawings, so that a tone is changed in one place for all of
 * them. Some are taken from UiTheme and GameColors and follow the interface; the rest are fixed
 * shades set beside them. The fields are filled once, when the type is first used.
 */
using Halvex.Engine.Graphics;
using Halvex.Engine.Ui;

namespace Halvex.Ui.Icons;

/// <summary>The neon-on-dark tones the icons share: the game's colours and the deeper and lighter shades drawn beside them.</summary>
internal static class IconPalette
{
    public static readonly Color Night = UiTheme.Background;
    /// <summary>
    /// Also serves as the "hole" colour: the gear's hub and the ticket's notches are painted with
    /// it, not cut out, so they look open only on a background of this colour.
    /// </summary>
    public static readonly Color Panel = UiTheme.Panel;
    public static readonly Color Border = UiTheme.Border;
    public static readonly Color Text = UiTheme.Text;
    public static readonly Color Muted = UiTheme.MutedText;
    public static readonly Color Green = GameColors.Money;
    public static readonly Color GreenDeep = Color.Hex("#129A52");
    public static readonly Color GreenInk = Color.Hex("#07301B");
    public static readonly Color Violet = GameColors.Premium;
    public static readonly Color VioletLight = Color.Hex("#DCC4FF");
    public static readonly Color VioletDeep = Color.Hex("#6B3FD0");
    public static readonly Color Amber = GameColors.Heat;
    public static readonly Color AmberDeep = Color.Hex("#C77800");
    /// <summary>
    /// Dark marks on amber and parchment alike: the bitcoin sign, the padlock's keyhole and the
    /// writing on the quest scroll.
    /// </summary>
    public static readonly Color AmberInk = Color.Hex("#3D2600");
    public static readonly Color Gold = Color.Hex("#FFD866");
    public static readonly Color Red = UiTheme.Danger;
    public static readonly Color Blue = UiTheme.Info;
    public static readonly Color Pink = Color.Hex("#FF6FB5");
    public static readonly Color Parchment = Color.Hex("#E9D8A6");
    public static readonly Color ParchmentDeep = Color.Hex("#B89B5E");
}
