/*
 * Checks how markup is split into styled runs by writing the runs back as a compact string and
 * comparing it with the expected one. Describe does that conversion for nearly all cases: plain
 * text yields itself, so a rejected tag is shown by the markup coming back unchanged. Links are
 * checked separately, because the string shows a link's number but not its id.
 */
using System.Globalization;
using System.Text;
using Halvex.Engine.Ui;
using Halvex.Engine.Ui.RichText;

namespace Halvex.Engine.Tests.Ui.RichText;

public class RichTextParserTests
{
    /// <summary>
    /// Relative sizes start from the base of 20: 50% gives 10, +4 gives 24 and 1.5em gives 30,
    /// while 99999 is capped at 400. A closing tag ends its own kind even when tags overlap, so in
    /// "&lt;b&gt;&lt;u&gt;x&lt;/b&gt;y&lt;/u&gt;" the "y" stays underlined. Closing an inner colour
    /// brings back the outer one.
    /// </summary>
    [Theory]
    [InlineData("plain", "plain")]
    [InlineData("<b>bold</b> text", "(b)bold| text")]
    [InlineData("<B>x</B>", "(b)x")]
    [InlineData("<b>a<u>b<s>c</s></u></b>d", "(b)a|(bu)b|(bus)c|d")]
    [InlineData("<b><u>x</b>y</u>", "(bu)x|(u)y")]
    [InlineData("<color=#FF0000>r</color>g", "(c#FF0000FF)r|g")]
    [InlineData("<color=#11223344>x", "(c#11223344)x")]
    [InlineData("<color=blue>sablon7</color>", "(c#4DA3FFFF)sablon7")]
    [InlineData("<color=\"YELLOW\">x</color>", "(c#FFE04DFF)x")]
    [InlineData("<color=red>a<color=green>b</color>c</color>", "(c#FF4D4DFF)a|(c#39FF88FF)b|(c#FF4D4DFF)c")]
    [InlineData("<size=\"30\">a</size>b", "(z30)a|b")]
    [InlineData("<size=50%>a", "(z10)a")]
    [InlineData("<size=+4>a</size>", "(z24)a")]
    [InlineData("<size=1.5em>a", "(z30)a")]
    [InlineData("<size=99999>a", "(z400)a")]
    [InlineData("<align=\"center\">x</align>y", "(aCenter)x|y")]
    [InlineData("<align=right>x", "(aRight)x")]
    [InlineData("<link=\"shop\">go</link>!", "(l0)go|!")]
    [InlineData("<sprite=\"Dollars\" index=0> 12", "@Dollars#0| 12")]
    [InlineData("<sprite name=\"bitcoin\">", "@bitcoin#0")]
    [InlineData("<sprite=IconGame index=1>", "@IconGame#1")]
    [InlineData("<b>open to the end", "(b)open to the end")]
    [InlineData("<color=#FFFFFF><align=\"center\"><b><size=\"20\">Title</size></b></align></color>\n", "(c#FFFFFFFF b aCenter)Title|\n")]
    public void Recognised_tags_style_their_text(string markup, string expected) =>
        Assert.Equal(expected, Describe(markup));

    /// <summary>
    /// The expected value is the input itself, so the text must also come back as a single run: a
    /// split would show up as "|".
    /// </summary>
    [Theory]
    [InlineData("<i>x</i>")]
    [InlineData("<blink>x")]
    [InlineData("</b>x")]
    [InlineData("x</color>")]
    [InlineData("<b")]
    [InlineData("<color=red unclosed")]
    [InlineData("a < b > c")]
    [InlineData("<b=1>x")]
    [InlineData("<color=>x")]
    [InlineData("<color=#12>x")]
    [InlineData("<color=teal>x")]
    [InlineData("<size=0>x")]
    [InlineData("<size=NaN>x")]
    [InlineData("<size=big>x")]
    [InlineData("<align=middle>x")]
    [InlineData("<link>x</link>")]
    [InlineData("<link=\"\">x")]
    [InlineData("<sprite>")]
    [InlineData("<sprite index=2>")]
    [InlineData("<sprite=\"Dollars\" index=-1>")]
    [InlineData("<sprite=\"Dollars\" index=99999999999>")]
    [InlineData("<sprite=\"Dollars\" tint=1>")]
    [InlineData("<sprite=\"Dollars>")]
    [InlineData("<b\n>x")]
    public void Unknown_malformed_and_unmatched_tags_stay_as_text(string markup) =>
        Assert.Equal(markup, Describe(markup));

    /// <summary>
    /// In "&lt;&lt;b&gt;&gt;" the first "&lt;" is text, "&lt;b&gt;" is a tag, and the last "&gt;"
    /// is bold text. A second "&lt;/u&gt;" has nothing left to close and stays visible.
    /// </summary>
    [Theory]
    [InlineData("<<b>>", "<|(b)>")]
    [InlineData("<u>a</u></u>", "(u)a|</u>")]
    [InlineData("<b>x</b><i>y", "(b)x|<i>y")]
    public void Text_and_tags_mix_where_only_part_is_a_tag(string markup, string expected) =>
        Assert.Equal(expected, Describe(markup));

    [Fact]
    public void Links_are_numbered_in_order_with_their_ids()
    {
        var block = new RichTextBlock { Text = "<link=\"https://example.org/a\">a</link> and <link=b>b</link>" };

        Assert.Equal(["https://example.org/a", "b"], block.Links);
        // Link numbers count from zero, so the last run, "b", carries 1.
        Assert.Equal(1, block.Runs[^1].Style.Link);
    }

    /// <summary>Writes runs as "(flags)text" joined by "|"; plain text has no flags; icons are "@Name#index".</summary>
    internal static string Describe(string markup)
    {
        // The size flag below is left out at exactly this font size, so the two numbers must
        // change together.
        var block = new RichTextBlock { Text = markup, FontSize = 20 };
        var parts = new List<string>();
        foreach (var run in block.Runs)
        {
            if (run.Kind == RichTextRunKind.Icon)
            {
                parts.Add($"@{run.SpriteName}#{run.SpriteIndex}");
                continue;
            }

            var flags = new StringBuilder();
            var s = run.Style;
            if (s.HasColor)
            {
                // The trailing space separates the colour from later flags; the Trim below removes
                // it when none follow.
                flags.Append(CultureInfo.InvariantCulture, $"c#{s.Color.RByte:X2}{s.Color.GByte:X2}{s.Color.BByte:X2}{s.Color.AByte:X2} ");
            }

            // The flag order is fixed as colour, b, u, s, size, alignment, link, and expected
            // strings must follow it.
            flags.Append(s.Bold ? "b" : string.Empty).Append(s.Underline ? "u" : string.Empty).Append(s.Strikethrough ? "s" : string.Empty);
            if (!s.Size.Equals(20f))
            {
                // The invariant culture keeps a decimal point in the size on machines that use a
                // comma.
                flags.Append(CultureInfo.InvariantCulture, $"z{s.Size}");
            }

            if (s.Align != TextAlign.Left)
            {
                flags.Append(CultureInfo.InvariantCulture, $" a{s.Align}");
            }

            // Zero is a valid link number, so only a negative value means that there is no link.
            if (s.Link >= 0)
            {
                flags.Append(CultureInfo.InvariantCulture, $"l{s.Link}");
            }

            // Cutting the text out of the markup by position also tests the run's Start and
            // Length, since a wrong offset gives the wrong text.
            var text = markup.Substring(run.Start, run.Length);
            var flagText = flags.ToString().Trim();
            parts.Add(flagText.Length == 0 ? text : $"({flagText}){text}");
        }

        return string.Join("|", parts);
    }
}
