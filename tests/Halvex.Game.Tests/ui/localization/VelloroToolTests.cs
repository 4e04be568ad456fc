/*
 * Pins the exact rich text markup that VelloroTool builds, down to quotes, spaces and line ends.
 * Nearly all cases sit in one table of built and expected strings; a separate test changes the
 * thread's culture to check the decimal point.
 */
using Halvex.Engine.Graphics;
using Halvex.Localization;

namespace Halvex.Game.Tests.ui.localization;

public class VelloroToolTests
{
    /// <summary>
    /// The builders run while this table is being filled, so the theory only compares finished
    /// strings. In the first colour case 0.5 becomes 80 in hexadecimal (127.5 rounded up to 128)
    /// and the alpha of 0.2 is not written. OpenBaliseWithParam puts its value in quotes,
    /// OpenBaliseWithParam2 does not. Title nests size inside bold, alignment and colour, and ends
    /// with a line break.
    /// </summary>
    public static TheoryData<string, string> Markup => new()
    {
        { VelloroTool.IconText("Dollars", 0), "<sprite=\"Dollars\" index=0> " },
        { VelloroTool.IconText("Icons", 12), "<sprite=\"Icons\" index=12> " },
        { VelloroTool.OpenBalise("b"), "<b>" },
        { VelloroTool.CloseBalise("b"), "</b>" },
        { VelloroTool.OpenBaliseWithParam("size", "40"), "<size=\"40\">" },
        { VelloroTool.OpenBaliseWithParam2("color", "#FF0000"), "<color=#FF0000>" },
        { VelloroTool.BoldText("x"), "<b>x</b>" },
        { VelloroTool.UnderlineText("x"), "<u>x</u>" },
        { VelloroTool.StrikethroughText("x"), "<s>x</s>" },
        { VelloroTool.ColorText("x", new Color(1f, 0.5f, 0f, 0.2f)), "<color=#FF8000>x</color>" },
        { VelloroTool.ColorText("x", Color.Hex("#39FF88")), "<color=#39FF88>x</color>" },
        { VelloroTool.SizeText("x", 40f), "<size=\"40\">x</size>" },
        { VelloroTool.SizeText("x", 12.5f), "<size=\"12.5\">x</size>" },
        { VelloroTool.SizeText("x", 0.1f), "<size=\"0.1\">x</size>" },
        { VelloroTool.AlignText("x", VelloroAlignement.Right), "<align=\"right\">x</align>" },
        { VelloroTool.AlignText("x", VelloroAlignement.Left), "<align=\"left\">x</align>" },
        { VelloroTool.AlignText("x", VelloroAlignement.Center), "<align=\"center\">x</align>" },
        {
            VelloroTool.Title("Hi", 30f, Color.White),
            "<color=#FFFFFF><align=\"center\"><b><size=\"30\">Hi</size></b></align></color>\n"
        },
    };

    [Theory]
    [MemberData(nameof(Markup))]
    public void Builders_write_the_exact_tags(string actual, string expected) => Assert.Equal(expected, actual);

    [Fact]
    public void Sizes_are_written_with_a_point_whatever_the_culture()
    {
        var previous = Thread.CurrentThread.CurrentCulture;
        try
        {
            // French writes 12.5 with a comma, so a builder that used the thread's culture would
            // give 12,5 here.
            Thread.CurrentThread.CurrentCulture = new System.Globalization.CultureInfo("fr-FR");

            Assert.Equal("<size=\"12.5\">x</size>", VelloroTool.SizeText("x", 12.5f));
        }
        finally
        {
            // Restored even when the assertion fails, since later tests may run on the same
            // thread.
            Thread.CurrentThread.CurrentCulture = previous;
        }
    }
}
