/*
 * Feeds malformed, oversized and randomly mixed markup through parsing, layout, drawing and link
 * lookup. Both tests hand their text to Exercise, which repeats the whole path for several widths
 * and scales and then checks what must hold for any input: runs stay in source order, items stay
 * inside the text, and sizes and positions stay finite and bounded.
 */
using System.Numerics;
using System.Text;
using Halvex.Engine.Graphics;
using Halvex.Engine.Hosting;
using Halvex.Engine.Ui.RichText;

namespace Halvex.Engine.Tests.Ui.RichText;

/// <summary>No string may break the label: hostile texts are parsed, laid out at tiny and huge sizes, drawn and hit.</summary>
public class RichTextRobustnessTests
{
    /// <summary>
    /// Includes a whole surrogate pair and a lone half of one, so random texts can contain invalid
    /// UTF-16.
    /// </summary>
    private static readonly string[] Tokens =
    [
        "<", ">", "/", "=", "\"", "'", " ", "\t", "\n", "\r", "b", "u", "s", "color", "#FF00FF", "#GG", "size", "50%",
        "-3", "9e99", "align", "center", "link", "sprite", "index", "Dollars", "é", "\uD83D\uDE00", "\uD83D", "\0", "%", "word",
    ];

    /// <summary>
    /// The long repeats give thousands of open tags or unfinished "&lt;" characters, where deep
    /// recursion or repeated rescanning would show.
    /// </summary>
    public static TheoryData<string> HostileTexts() =>
    [
        string.Empty,
        "<",
        ">",
        "</>",
        "<=>",
        "<=\"\">",
        "<color=#>",
        "<size=->",
        "<size=+>",
        "<size=%>",
        "<size=-100>x",
        "<sprite=\"\">",
        "<sprite=\"Dollars\" index=0 index=1>",
        "<sprite name=\"a\" name=\"b\">",
        "<link=\"\u0000\">x</link>",
        new string('<', 10_000),
        string.Concat(Enumerable.Repeat("<b>", 5_000)),
        string.Concat(Enumerable.Repeat("<size=400>", 50)) + "huge",
        string.Concat(Enumerable.Repeat("</size>", 50)),
        "<" + new string('a', 100_000) + ">",
        new string('x', 20_000),
        "\uD800\uDC00\uDFFF\uD800",
        "\t\t\t\n\n\r\r   \u00A0\u200B",
        "<link=a><link=b>nested</link></link>",
    ];

    [Theory]
    [MemberData(nameof(HostileTexts))]
    public void Hostile_texts_are_shown_without_failing(string markup) => Exercise(markup);

    [Fact]
    public void Random_mixes_of_tag_fragments_are_shown_without_failing()
    {
        // The fixed seed repeats the same texts on each run, so a failure can be reproduced.
        // Adding or moving a token changes the texts.
        var random = new Random(1234);
        for (var i = 0; i < 500; i++)
        {
            var text = new StringBuilder();
            var count = random.Next(1, 40);
            for (var t = 0; t < count; t++)
            {
                text.Append(Tokens[random.Next(Tokens.Length)]);
            }

            Exercise(text.ToString());
        }
    }

    private static void Exercise(string markup)
    {
        var renderer = new HeadlessRenderer { LetterWidth = 0.5f, BoldLetterWidth = 0.6f };
        var sprites = new SpriteRegistry();
        // Covers no wrapping, a box narrower than one character, ordinary sizes, and values that
        // are not usable: NaN, a negative width and a zero scale. A new block for each pair keeps
        // an earlier layout from being reused.
        foreach (var (width, scale) in new[] { (0f, 1f), (1f, 1f), (37f, 0.5f), (300f, 3f), (float.NaN, float.NaN), (-5f, 0f) })
        {
            var block = new RichTextBlock { Text = markup, FontSize = 20 };
            var layout = block.Layout(renderer, width, scale);
            block.Draw(renderer, Vector2.Zero, Color.White, sprites);
            _ = block.LinkAt(new Vector2(5, 5));

            AssertRunsCoverSourceInOrder(markup, block.Runs);
            Assert.All(layout.Items, item =>
            {
                Assert.InRange(item.Start, 0, markup.Length);
                Assert.InRange(item.Start + item.Length, item.Start, markup.Length);
                // The lower bound holds even at scale 0 or NaN, so the layout must raise such
                // sizes to at least 1.
                Assert.InRange(item.Size, 1f, RichTextLayout.MaxPixelSize);
                Assert.True(float.IsFinite(item.X) && float.IsFinite(item.Y));
            });
        }
    }

    /// <summary>
    /// Gaps between runs are allowed, because tags produce no run, but overlaps and empty runs are
    /// not. For "&lt;b&gt;x&lt;/b&gt;" the only run starts at 3 with length 1, which moves the
    /// position to 4.
    /// </summary>
    private static void AssertRunsCoverSourceInOrder(string markup, IReadOnlyList<RichTextRun> runs)
    {
        var position = 0;
        foreach (var run in runs)
        {
            Assert.True(run.Start >= position, "runs overlap or go backwards");
            Assert.True(run.Length > 0 && run.Start + run.Length <= markup.Length);
            position = run.Start + run.Length;
        }
    }
}
