using System.Globalization;
using Halvex.Engine.Graphics;

namespace Halvex.Localization;

/// <summary>Builders of the rich-text label's markup: icons, bold, underline, strikethrough, colour, size, alignment.</summary>
public static class VelloroTool
{
    private const string Bold = "b";
    private const string Underline = "u";
    private const string Strikethrough = "s";
    private const string Align = "align";
    private const string Size = "size";
    private const string ColorTag = "color";

    /// <summary>An inline icon from a named sheet; ends with a space so an amount can follow directly.</summary>
    public static string IconText(string iconName, int index) =>
        "<sprite=\"" + iconName + "\" index=" + index.ToString(CultureInfo.InvariantCulture) + "> ";

    public static string OpenBalise(string tag) => "<" + tag + ">";

    public static string CloseBalise(string tag) => "</" + tag + ">";

    /// <summary>An opening tag with a quoted value: &lt;tag="value"&gt;.</summary>
    public static string OpenBaliseWithParam(string tag, string value) => "<" + tag + "=\"" + value + "\">";

    /// <summary>An opening tag with a bare value: &lt;tag=value&gt;.</summary>
    public static string OpenBaliseWithParam2(string tag, string value) => "<" + tag + "=" + value + ">";

    public static string BoldText(string text) => Wrap(Bold, text);

    public static string UnderlineText(string text) => Wrap(Underline, text);

    public static string StrikethroughText(string text) => Wrap(Strikethrough, text);

    /// <summary>Colours a text as #RRGGBB; the alpha is dropped.</summary>
    public static string ColorText(string text, Color color) =>
        OpenBaliseWithParam2(ColorTag, "#" + color.RByte.ToString("X2", CultureInfo.InvariantCulture)
            + color.GByte.ToString("X2", CultureInfo.InvariantCulture)
            + color.BByte.ToString("X2", CultureInfo.InvariantCulture))
        + text + CloseBalise(ColorTag);

    public static string SizeText(string text, float size) =>
        OpenBaliseWithParam(Size, size.ToString(CultureInfo.InvariantCulture)) + text + CloseBalise(Size);

    public static string AlignText(string text, VelloroAlignement alignement) =>
        OpenBaliseWithParam(Align, AlignName(alignement)) + text + CloseBalise(Align);

    /// <summary>A centred, bold, sized and coloured line, followed by a line feed.</summary>
    public static string Title(string text, float size, Color color) =>
        ColorText(AlignText(BoldText(SizeText(text, size)), VelloroAlignement.Center), color) + "\n";

    private static string Wrap(string tag, string text) => OpenBalise(tag) + text + CloseBalise(tag);

    private static string AlignName(VelloroAlignement alignement) => alignement switch
    {
        VelloroAlignement.Right => "right",
        VelloroAlignement.Left => "left",
        VelloroAlignement.Center => "center",
        _ => throw new ArgumentOutOfRangeException(nameof(alignement), alignement, null),
    };
}
