using Halvex.Engine.Ui;

namespace Halvex.Statistics;

/// <summary>
/// The value label of each figure row of the statistics, by the row's name (TimePlayed, Mines, BestYield…). A row
/// made when the panel first starts (the play time, the resets) is in it from then on.
/// </summary>
public sealed class StatisticsFigures
{
    private readonly Dictionary<string, UiWidget> values = new(StringComparer.Ordinal);

    public IReadOnlyDictionary<string, UiWidget> Values => values;

    internal void Add(string row, UiWidget value) => values.Add(row, value);
}
