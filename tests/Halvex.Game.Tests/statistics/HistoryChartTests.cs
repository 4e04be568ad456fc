/*
 * Checks the chart by what it draws rather than by its inner state. The constructor puts a chart
 * in a headless scene and hands it the same history object the tests hold, so a point sampled by a
 * test is there at the next draw. A test samples, runs a frame so the chart gets its rectangle,
 * and calls Drawn, which returns the recorded lines and texts. Series are told apart by their line
 * colour.
 */
using System.Numerics;
using Halvex.Engine.Hosting;
using Halvex.Engine.Ui;
using Halvex.Localization;
using Halvex.Statistics;
using Halvex.Ui;

namespace Halvex.Game.Tests.statistics;

/// <summary>What the chart draws: a line per series across the whole plot, zero on the bottom line, every label inside.</summary>
public sealed class HistoryChartTests : IDisposable
{
    private readonly HeadlessHost host = new(new HeadlessHostOptions { ContentDirectory = Path.Combine(AppContext.BaseDirectory, "Content") });
    private readonly StatisticsHistory history = new();
    /// <summary>
    /// Set inside the scene callback of the constructor, hence the null-forgiving start value.
    /// </summary>
    private HistoryChart chart = null!;

    public HistoryChartTests()
    {
        host.LoadScene("chart", scene =>
        {
            var texts = new LocalizationSystem();
            scene.CreateObject("Localization").AddComponent(new LocalizationManager(texts));
            var canvas = UiFactory.Canvas(scene);
            chart = canvas.Owner.AddChild("Chart").AddComponent(new HistoryChart { history = history, texts = texts });
            chart.Transform.Fill(100, 80, 100, 80);
        });
    }

    public void Dispose() => host.Dispose();

    private List<DrawCall> Drawn()
    {
        // A new renderer per call keeps the calls of one drawing apart from those of the next;
        // with Records on, it stores them in Calls.
        var renderer = new HeadlessRenderer(new Vector2(1280, 720)) { Records = true };
        chart.Draw(renderer);
        return renderer.Calls;
    }

    [Fact]
    public void Each_series_is_one_line_from_the_left_edge_to_the_right_with_zero_on_the_bottom_line()
    {
        history.Sample(0, BigDouble.Zero, BigDouble.Zero);
        for (var i = 1; i <= 30; i++)
        {
            // Money is 10^i and the yield 10^(i/2) with whole division, so money climbs at each
            // point while the yield stays level every other step (exponents 0, 1, 1, 2, 2).
            history.Sample(i * StatisticsHistory.FirstInterval, new BigDouble(1, i), new BigDouble(1, i / 2));
        }

        host.RunFrames(1);
        var calls = Drawn();
        var money = calls.Where(c => c.Kind == DrawKind.Line && c.Color == GameColors.Money).ToList();
        var yields = calls.Where(c => c.Kind == DrawKind.Line && c.Color == UiTheme.Info).ToList();

        Assert.Equal(history.Count - 1, money.Count);
        Assert.Equal(history.Count - 1, yields.Count);
        // Both series begin with a zero amount, so their first points must share the same height
        // although the later amounts differ widely.
        var bottom = money[0].From.Y;
        Assert.Equal(bottom, yields[0].From.Y);
        Assert.Equal(money[0].From.X, money.Min(c => c.From.X));
        // Each segment starts exactly where the one before ended, which makes the segments one
        // unbroken line.
        Assert.All(money.Zip(money.Skip(1)), pair => Assert.Equal(pair.First.To, pair.Second.From));
        // Screen Y grows downwards, so a rising amount has a smaller Y. The first segment, which
        // leaves zero, is not held to this.
        Assert.All(money.Skip(1), segment => Assert.True(segment.To.Y < segment.From.Y, "the money rises every point"));
        Assert.True(money[^1].To.X > chart.Rect.Right - 40, "the last point is at the right of the plot");
    }

    [Fact]
    public void Every_label_lies_inside_the_chart_and_an_empty_history_says_it_fills_in()
    {
        host.RunFrames(1);
        var empty = Drawn();
        Assert.Single(empty, c => c.Kind == DrawKind.Text);
        Assert.DoesNotContain(empty, c => c.Kind == DrawKind.Line);

        for (var i = 0; i < 12; i++)
        {
            // The last amounts are 3e330 and 2e319, beyond what a double can hold, so the scale
            // and its labels must work on exponents.
            history.Sample(i * 50000.0, new BigDouble(3, i * 30), new BigDouble(2, i * 29));
        }

        var rect = chart.Rect;
        var texts = Drawn().Where(c => c.Kind == DrawKind.Text).ToList();

        Assert.True(texts.Count > 2 + LogScale.MaxTicks - 1, "the legend, the amounts and the times are labelled");
        Assert.All(texts, t => Assert.True(t.Bounds.X >= rect.X && t.Bounds.Right <= rect.Right && t.Bounds.Y >= rect.Y && t.Bounds.Bottom <= rect.Bottom, $"\"{t.Text}\" at {t.Bounds} leaves {rect}"));
    }
}
