using System.Numerics;
using BenchmarkDotNet.Attributes;
using Halvex.Engine.Graphics;
using Halvex.Engine.Hosting;
using Halvex.Engine.Ui.RichText;
using Halvex.Ui.Icons;

namespace Halvex.Benchmarks.Ui;

/// <summary>
/// One frame of rich text: 26 labels holding about 2 000 visible characters and 50 inline icons,
/// laid out and submitted to a renderer that draws nothing. <see cref="SteadyFrame"/> is the usual
/// frame (nothing changed); <see cref="RelayoutFrame"/> forces every label to lay out again;
/// <see cref="CounterFrame"/> changes the text of one label, as a balance ticking up does.
/// </summary>
[MemoryDiagnoser]
public class RichTextFrameBenchmark
{
    private const int Labels = 26;

    private static readonly string[] Lines =
    [
        "<sprite=\"Dollars\" index=0> <b>Mining rig</b> produces <color=#39FF88>1.25M</color>/s, <u>upgrade</u> it for 40 gems\n",
        "<size=\"22\"><color=yellow>Heat</color></size> is at <color=#FFB020>87%</color>: <s>overclock</s> paused until the room cools down.\n",
        "<align=\"center\"><b>Quest:</b> mine <sprite=\"bitcoin\" index=0> 3 blocks and spin the wheel <sprite=\"wheelOfFortuneticket\" index=0> twice</align>\n",
        "Read the <link=\"guide\"><color=blue>miner's guide</color></link> to earn <sprite=\"prestige_coins\" index=19> faster.\n",
    ];

    private readonly RichTextBlock[] blocks = new RichTextBlock[Labels];
    private readonly HeadlessRenderer renderer = new() { LetterWidth = 0.5f, BoldLetterWidth = 0.6f };
    private readonly SpriteRegistry sprites = new();
    private readonly string[] counterTexts = ["<sprite=\"Dollars\" index=0> <b>1.25M</b> <color=#39FF88>+12.5K/s</color>", "<sprite=\"Dollars\" index=0> <b>1.26M</b> <color=#39FF88>+12.5K/s</color>"];
    private readonly RichTextBlock counter = new() { FontSize = 24 };
    private int frame;

    /// <summary>Visible characters (not spaces, not markup) and icons in the frame, checked in setup.</summary>
    public int Glyphs { get; private set; }

    public int Icons { get; private set; }

    [GlobalSetup]
    public void Setup()
    {
        GameIcons.RegisterAll(sprites);
        for (var i = 0; i < Labels; i++)
        {
            blocks[i] = new RichTextBlock { Text = Lines[i % 2 * 2] + Lines[(i % 2 * 2) + 1], FontSize = 18 };
            var layout = blocks[i].Layout(renderer, 420, 1);
            foreach (var item in layout.Items)
            {
                if (item.Kind == RichTextRunKind.Icon)
                {
                    Icons++;
                }
                else if (!item.Blank)
                {
                    var text = blocks[i].Text.AsSpan(item.Start, item.Length);
                    Glyphs += text.Length - text.Count(' ');
                }
            }
        }

        Console.WriteLine($"// rich-text frame: {Glyphs} glyphs, {Icons} icons");
    }

    [Benchmark(Baseline = true)]
    public int SteadyFrame()
    {
        for (var i = 0; i < blocks.Length; i++)
        {
            blocks[i].Layout(renderer, 420, 1);
            blocks[i].Draw(renderer, new Vector2(8, i * 28), Color.White, sprites);
        }

        return renderer.DrawCalls;
    }

    [Benchmark]
    public int CounterFrame()
    {
        counter.Text = counterTexts[frame++ & 1];
        counter.Layout(renderer, 420, 1);
        counter.Draw(renderer, new Vector2(8, 700), Color.White, sprites);
        return SteadyFrame();
    }

    [Benchmark]
    public int RelayoutFrame()
    {
        var width = (frame++ & 1) == 0 ? 420f : 421f;
        for (var i = 0; i < blocks.Length; i++)
        {
            blocks[i].Layout(renderer, width, 1);
            blocks[i].Draw(renderer, new Vector2(8, i * 28), Color.White, sprites);
        }

        return renderer.DrawCalls;
    }
}
