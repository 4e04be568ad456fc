using System.Text.Json.Serialization;

namespace Halvex.Statistics;

/// <summary>
/// The statistics of a save document, each figure under its name. A document written before they existed has
/// none (every figure zero).
/// </summary>
[JsonConverter(typeof(StatisticsSaveConverter))]
public sealed class StatisticsSave
{
    public const string TimePlayedName = "timePlayed";
    public const string HistoryName = "history";

    public double TimePlayed { get; init; }

    /// <summary>The amount-valued figures, by name, in the order they are written.</summary>
    public IReadOnlyList<KeyValuePair<string, BigDouble>> Amounts { get; init; } = [];

    public double HistoryInterval { get; init; } = StatisticsHistory.FirstInterval;

    public IReadOnlyList<HistoryPoint> History { get; init; } = [];

    public bool TryGet(string name, out BigDouble value)
    {
        foreach (var (key, amount) in Amounts)
        {
            if (key == name)
            {
                value = amount;
                return true;
            }
        }

        value = BigDouble.Zero;
        return false;
    }
}
