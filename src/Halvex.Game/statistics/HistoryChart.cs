/*
 * Draws the history as two lines over a shared logarithmic amount axis and a linear time axis.
 * Update and Draw both call Relabel first, which rebuilds the scale, the names and the tick labels
 * only when the history version, notation or language differs from the ones last used. The labels
 * live in fixed character buffers with separate lengths, which the drawing methods read as spans.
 * Draw measures the amount labels before it lays out the plot, because their width sets the left
 * edge.
 */
using System.Numerics;
using Halvex.Engine.Graphics;
using Halvex.Engine.Ui;
using Halvex.Localization;
using Halvex.Autre;
using Halvex.Ui;
using AmountText = Halvex.Autre.Convert;

namespace Halvex.Statistics;

/// <summary>
/// The money and the yield per second since the game was started, as two lines over the time played, on a
/// logarithmic scale labelled in the chosen notation. The labels are rewritten only when the history, the
/// notation or the language changed; drawing allocates nothing.
/// </summary>
public sealed class HistoryChart : UiWidget, IDrawable
{
    private const int TimeTicks = 5;
    /// <summary>
    /// PlayTimeText.Write does not check for room, so this must hold two units with the day letter.
    /// </summary>
    private const int LabelLength = 32;
    /// <summary>
    /// The margins are unscaled and multiplied by Scale in Draw; the left one is a minimum that
    /// wide amount labels push out.
    /// </summary>
    private const float LeftMargin = 76;
    private const float BottomMargin = 28;
    private const float TopMargin = 32;
    private const float RightMargin = 16;

    public required StatisticsHistory history { get; init; }
    public required LocalizationSystem texts { get; init; }

    /// <summary>
    /// LogScale.Of picks a step that gives at most MaxTicks ticks, so each tick has a buffer here.
    /// </summary>
    private readonly char[][] amountLabels = NewLabels(LogScale.MaxTicks);
    private readonly int[] amountLengths = new int[LogScale.MaxTicks];
    private readonly char[][] timeLabels = NewLabels(TimeTicks);
    private readonly int[] timeLengths = new int[TimeTicks];
    /// <summary>
    /// A step of 1 keeps TickCount from dividing by zero before the first Relabel; LogScale.Of
    /// returns this same scale for a history without positive amounts.
    /// </summary>
    private LogScale scale = new(0, 1, 1);
    /// <summary>
    /// The history's version starts at 0, so -1 makes the first Relabel write everything.
    /// </summary>
    private int labelledVersion = -1;
    private NumberNotation labelledNotation;
    private string? labelledLanguage;
    private string moneyName = string.Empty;
    private string yieldName = string.Empty;
    private string emptyText = string.Empty;

    public LogScale AmountScale => scale;

    /// <summary>The label of tick <paramref name="index"/> of the amounts, from the bottom.</summary>
    public ReadOnlySpan<char> AmountLabel(int index) => amountLabels[index].AsSpan(0, amountLengths[index]);

    /// <summary>The label of tick <paramref name="index"/> of the time, from the left.</summary>
    public ReadOnlySpan<char> TimeLabel(int index) => timeLabels[index].AsSpan(0, timeLengths[index]);

    /// <inheritdoc/>
    public void Draw(IRenderer renderer)
    {
        ArgumentNullException.ThrowIfNull(renderer);

        // A tab may be drawn on the frame it opens, before its first update.
        Relabel();
        var rect = Rect;
        var s = Scale;
        var size = UiTheme.TextSmall * s;
        renderer.FillRect(rect, UiTheme.Surface, UiTheme.Corner * s);
        // A line needs two points; with fewer, the centred empty text replaces the axes, lines and
        // legend.
        if (history.Count < 2)
        {
            var width = renderer.MeasureText(emptyText, size);
            renderer.DrawText(emptyText, new Vector2(rect.Center.X - (width / 2), rect.Center.Y - (size / 2)), size, UiTheme.MutedText);
            return;
        }

        // The amounts' column is as wide as its widest label: names of large groups are long.
        var left = MathF.Max(LeftMargin * s, WidestAmountLabel(renderer, size) + (16 * s));
        // At scale 1 a widest label of 90 gives a left column of 106: 8 between label and axis, 8
        // to the chart's edge. The plot loses that, the right margin, and 60 of height for the
        // legend and the time labels.
        var plot = new RectF(rect.X + left, rect.Y + (TopMargin * s), rect.Width - left - (RightMargin * s), rect.Height - ((TopMargin + BottomMargin) * s));
        // The axes come before the lines so that the curves are painted over the grid.
        DrawAmountAxis(renderer, plot, size);
        DrawTimeAxis(renderer, plot, size);
        DrawLine(renderer, plot, money: true, GameColors.Money);
        DrawLine(renderer, plot, money: false, UiTheme.Info);
        DrawLegend(renderer, new Vector2(plot.X, rect.Y + (8 * s)), size);
    }

    protected override void Update() => Relabel();

    /// <summary>Writes the labels again when the history, the notation or the language changed since; allocates nothing.</summary>
    private void Relabel()
    {
        // Comparing references avoids reading the characters each frame; an equal string in
        // another instance only costs one extra rewrite.
        if (labelledVersion == history.Version && labelledNotation == AmountText.Notation && ReferenceEquals(labelledLanguage, texts.CurrentLang))
        {
            return;
        }

        labelledVersion = history.Version;
        labelledNotation = AmountText.Notation;
        labelledLanguage = texts.CurrentLang;
        moneyName = texts.GetValue("STATS_CHART_MONEY");
        yieldName = texts.GetValue("STATS_CHART_YIELD");
        emptyText = texts.GetValue("STATS_CHART_EMPTY");
        WriteLabels();
    }

    private void WriteLabels()
    {
        // The scale has to be replaced before the loop, which takes both its tick count and its
        // powers from it.
        scale = LogScale.Of(history);
        for (var i = 0; i < scale.TickCount; i++)
        {
            // Mantissa 1 with the tick as exponent is that power of ten: tick 3 is labelled as
            // 1000.
            AmountText.TryFormatMoney(new BigDouble(1, scale.Tick(i)), abr: true, comptDecilmal: true, reduceMoinsDeMilleNumber: true, amountLabels[i], out amountLengths[i]);
        }

        var dayLetter = texts.GetValue("STATS_DAY_LETTER");
        for (var i = 0; i < TimeTicks; i++)
        {
            // With an end time of 7200 s the five labels read 0s, 30mns, 1h, 1h 30mns and 2h.
            timeLengths[i] = PlayTimeText.Write(EndTime * i / (TimeTicks - 1), dayLetter, units: 2, timeLabels[i]);
        }
    }

    /// <summary>
    /// Points are kept in time order, so the last one has the greatest time; an empty history gives
    /// 0.
    /// </summary>
    private double EndTime => history.Count > 0 ? history[history.Count - 1].Time : 0;

    private float WidestAmountLabel(IRenderer renderer, float size)
    {
        var widest = 0f;
        for (var i = 0; i < scale.TickCount; i++)
        {
            widest = MathF.Max(widest, renderer.MeasureText(AmountLabel(i), size));
        }

        return widest;
    }

    private void DrawAmountAxis(IRenderer renderer, RectF plot, float size)
    {
        for (var i = 0; i < scale.TickCount; i++)
        {
            // The scale spans at least one step, so there are two ticks or more and the divisor is
            // not zero. Even spacing agrees with LogScale.Position because the top is itself a
            // tick.
            var y = plot.Bottom - (plot.Height * i / (scale.TickCount - 1));
            renderer.DrawLine(new Vector2(plot.X, y), new Vector2(plot.Right, y), 1, UiTheme.Border);
            var label = AmountLabel(i);
            var width = renderer.MeasureText(label, size);
            renderer.DrawText(label, new Vector2(plot.X - width - (8 * Scale), y - (size / 2)), size, UiTheme.MutedText);
        }
    }

    private void DrawTimeAxis(IRenderer renderer, RectF plot, float size)
    {
        for (var i = 0; i < TimeTicks; i++)
        {
            var x = plot.X + (plot.Width * i / (TimeTicks - 1));
            renderer.DrawLine(new Vector2(x, plot.Bottom), new Vector2(x, plot.Bottom + (4 * Scale)), 1, UiTheme.MutedText);
            var label = TimeLabel(i);
            var width = renderer.MeasureText(label, size);

            // The first label starts at the axis and the last ends at it, so neither leaves the chart.
            var left = i == 0 ? x : i == TimeTicks - 1 ? x - width : x - (width / 2);
            renderer.DrawText(label, new Vector2(left, plot.Bottom + (6 * Scale)), size, UiTheme.MutedText);
        }
    }

    private void DrawLine(IRenderer renderer, RectF plot, bool money, Color color)
    {
        // A span of 1 avoids dividing by zero when the last point is at time 0.
        var span = EndTime > 0 ? EndTime : 1;
        var previous = Vector2.Zero;
        for (var i = 0; i < history.Count; i++)
        {
            var point = history[i];
            // Time runs from 0, not from the first point, to match the time labels: 1800 s of 7200
            // s sits a quarter across.
            var x = plot.X + (float)(plot.Width * point.Time / span);
            // Position stays within 0 and 1, so the line keeps inside the plot. On a scale from 0
            // to 6, an amount of 1000 sits halfway up.
            var y = plot.Bottom - (plot.Height * scale.Position(money ? point.Money : point.Yield));
            var here = new Vector2(x, y);
            if (i > 0)
            {
                renderer.DrawLine(previous, here, 2 * Scale, color);
            }

            previous = here;
        }
    }

    /// <summary>
    /// The swatch colours repeat those Draw passes to DrawLine, so change both together. The second
    /// entry starts after the measured money name, which varies with the language.
    /// </summary>
    private void DrawLegend(IRenderer renderer, Vector2 at, float size)
    {
        var swatch = 12 * Scale;
        renderer.FillRect(new RectF(at.X, at.Y + ((size - swatch) / 2), swatch, swatch), GameColors.Money, 2 * Scale);
        var x = at.X + swatch + (6 * Scale);
        renderer.DrawText(moneyName, new Vector2(x, at.Y), size, UiTheme.Text);
        x += renderer.MeasureText(moneyName, size) + (24 * Scale);
        renderer.FillRect(new RectF(x, at.Y + ((size - swatch) / 2), swatch, swatch), UiTheme.Info, 2 * Scale);
        renderer.DrawText(yieldName, new Vector2(x + swatch + (6 * Scale), at.Y), size, UiTheme.Text);
    }

    private static char[][] NewLabels(int count) => [.. Enumerable.Range(0, count).Select(_ => new char[LabelLength])];
}
