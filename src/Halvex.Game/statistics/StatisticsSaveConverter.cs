/*
 * Converts StatisticsSave to and from one flat JSON object: the time played, one property per
 * amount, and a nested history with its interval and points. Read parses the whole object, has the
 * save rules check it, and only then picks out the values; Write produces the same shape from the
 * same name constants. Renaming a constant therefore makes figures in existing documents
 * unreadable under the new name.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Halvex.Lifecycle.Validation;

namespace Halvex.Statistics;

/// <summary>
/// Reads the statistics of a document the save rules accepted (<see cref="SaveRules.Statistics"/>), so each figure
/// is known to be playable; a figure the document lacks reads as zero, and a key the game does not know is left.
/// Writes every figure by name.
/// </summary>
public sealed class StatisticsSaveConverter : JsonConverter<StatisticsSave>
{
    private const string IntervalName = "interval";
    private const string PointsName = "points";
    private const string TimeName = "time";
    private const string MoneyName = "money";
    private const string YieldName = "yield";

    private static readonly BigDoubleJsonConverter Amount = new();

    /// <summary>
    /// Throws a JsonException carrying the problem when the rules reject the document, so no partly
    /// read statistics are returned.
    /// </summary>
    public override StatisticsSave Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        // Moves the reader past the whole value, as a converter must. The document is disposed on
        // return, so everything kept has to be read out before then.
        using var document = JsonDocument.ParseValue(ref reader);
        var root = document.RootElement;
        if (SaveRules.Statistics.Check(root, "statistics") is { } problem)
        {
            throw new JsonException(problem.ToString());
        }

        // These starting values stand for whatever the document lacks.
        var amounts = new List<KeyValuePair<string, BigDouble>>();
        var timePlayed = 0d;
        var interval = StatisticsHistory.FirstInterval;
        IReadOnlyList<HistoryPoint> history = [];
        foreach (var figure in root.EnumerateObject())
        {
            if (figure.Name == StatisticsSave.TimePlayedName)
            {
                timePlayed = figure.Value.GetDouble();
            }
            else if (figure.Name == StatisticsSave.HistoryName)
            {
                interval = figure.Value.GetProperty(IntervalName).GetDouble();
                // The collection expression runs the query at once, while the document is still
                // open.
                history = [.. figure.Value.GetProperty(PointsName).EnumerateArray().Select(ReadPoint)];
            }
            else if (AmountRule.Instance.Check(figure.Value, figure.Name) is null)
            {
                amounts.Add(KeyValuePair.Create(figure.Name, AmountRule.Read(figure.Value)));
            }
        }

        return new StatisticsSave { TimePlayed = timePlayed, Amounts = amounts, HistoryInterval = interval, History = history };
    }

    public override void Write(Utf8JsonWriter writer, StatisticsSave value, JsonSerializerOptions options)
    {
        ArgumentNullException.ThrowIfNull(writer);
        ArgumentNullException.ThrowIfNull(value);
        writer.WriteStartObject();
        writer.WriteNumber(StatisticsSave.TimePlayedName, value.TimePlayed);
        foreach (var (name, amount) in value.Amounts)
        {
            // Amounts keep the order of the list.
            writer.WritePropertyName(name);
            Amount.Write(writer, amount, options);
        }

        writer.WriteStartObject(StatisticsSave.HistoryName);
        writer.WriteNumber(IntervalName, value.HistoryInterval);
        writer.WriteStartArray(PointsName);
        foreach (var point in value.History)
        {
            writer.WriteStartObject();
            writer.WriteNumber(TimeName, point.Time);
            writer.WritePropertyName(MoneyName);
            Amount.Write(writer, point.Money, options);
            writer.WritePropertyName(YieldName);
            Amount.Write(writer, point.Yield, options);
            writer.WriteEndObject();
        }

        writer.WriteEndArray();
        writer.WriteEndObject();
        writer.WriteEndObject();
    }

    /// <summary>
    /// Uses GetProperty, which throws on a missing name, so it depends on the check at the start of
    /// Read.
    /// </summary>
    private static HistoryPoint ReadPoint(JsonElement point) =>
        new(point.GetProperty(TimeName).GetDouble(), AmountRule.Read(point.GetProperty(MoneyName)), AmountRule.Read(point.GetProperty(YieldName)));
}
