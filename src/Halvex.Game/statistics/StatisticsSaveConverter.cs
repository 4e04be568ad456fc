/*
 * Turns the statistics of a save into JSON and back, with one property per figure and one nested
 * object for the history. Reading parses the value into a document, then sends each property by
 * its name to a time, history or amount reader. Each of these returns false instead of throwing on
 * a value it refuses, and Read collects the refused names. Shape checks come from the shared
 * validation rules, whose null result means the value passed; the range and order checks are made
 * here. Writing uses the same name constants, so both directions must change together.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Halvex.Lifecycle.Validation;

namespace Halvex.Statistics;

/// <summary>
/// Reads the statistics leniently, figure by figure: a bad figure is noted as unreadable instead of refusing the
/// whole save, since losing a counter is better than losing the farm. Writes every figure by name.
/// </summary>
public sealed class StatisticsSaveConverter : JsonConverter<StatisticsSave>
{
    private const string IntervalName = "interval";
    private const string PointsName = "points";
    private const string TimeName = "time";
    private const string MoneyName = "money";
    private const string YieldName = "yield";

    private static readonly BigDoubleJsonConverter Amount = new();

    public override StatisticsSave Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        // ParseValue consumes the whole value, so the outer reader ends in the right place even
        // when the content is then refused. The elements belong to the document and must be read
        // before it is disposed on return.
        using var document = JsonDocument.ParseValue(ref reader);
        var root = document.RootElement;
        // A value of another kind, such as an array or a number, has no figures to go through, so
        // the whole block is reported under one name and the other properties keep their defaults.
        if (root.ValueKind != JsonValueKind.Object)
        {
            return new StatisticsSave { Unreadable = ["statistics"] };
        }

        var unreadable = new List<string>();
        var amounts = new List<KeyValuePair<string, BigDouble>>();
        var timePlayed = 0d;
        var interval = StatisticsHistory.FirstInterval;
        IReadOnlyList<HistoryPoint> history = [];
        foreach (var figure in root.EnumerateObject())
        {
            // The two fixed names have their own readers; any other name is tried as an amount. A
            // new amount figure therefore needs no change here, while an unknown property that is
            // not an amount ends up in the unreadable list.
            var read = figure.Name switch
            {
                StatisticsSave.TimePlayedName => TryReadTime(figure.Value, out timePlayed),
                StatisticsSave.HistoryName => TryReadHistory(figure.Value, out interval, out history),
                _ => TryReadAmount(figure.Value, figure.Name, amounts),
            };
            if (!read)
            {
                unreadable.Add(figure.Name);
            }
        }

        return new StatisticsSave { TimePlayed = timePlayed, Amounts = amounts, HistoryInterval = interval, History = history, Unreadable = unreadable };
    }

    public override void Write(Utf8JsonWriter writer, StatisticsSave value, JsonSerializerOptions options)
    {
        ArgumentNullException.ThrowIfNull(writer);
        ArgumentNullException.ThrowIfNull(value);
        writer.WriteStartObject();
        writer.WriteNumber(StatisticsSave.TimePlayedName, value.TimePlayed);
        // Amounts stand beside the time and the history at the top level, so an amount must not
        // take either of those names, or it would be read back by the wrong reader.
        foreach (var (name, amount) in value.Amounts)
        {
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

    private static bool TryReadTime(JsonElement value, out double seconds)
    {
        // The out value is set before any check, so a refused time reads as zero. The rule runs
        // first because GetDouble throws on an element that is not a number.
        seconds = 0;
        if (NumberRule.Instance.Check(value, string.Empty) is not null || value.GetDouble() < 0)
        {
            return false;
        }

        seconds = value.GetDouble();
        return true;
    }

    private static bool TryReadAmount(JsonElement value, string name, List<KeyValuePair<string, BigDouble>> amounts)
    {
        // The name is added only once the amount is accepted, so a refused figure is absent from
        // the list rather than present as zero.
        if (!TryReadAmount(value, out var amount))
        {
            return false;
        }

        amounts.Add(KeyValuePair.Create(name, amount));
        return true;
    }

    /// <summary>A finite amount from zero.</summary>
    private static bool TryReadAmount(JsonElement value, out BigDouble amount)
    {
        amount = BigDouble.Zero;
        if (AmountRule.Instance.Check(value, string.Empty) is not null)
        {
            return false;
        }

        amount = new BigDouble(value.GetProperty("mantissa").GetDouble(), value.GetProperty("exponent").GetInt64());
        // The sign of the mantissa is the sign of the amount: mantissa 2.5 with exponent 3 passes,
        // and -2.5 with exponent 3 is refused. On false the out value may hold the negative
        // amount, so callers must ignore it.
        return amount.Mantissa >= 0;
    }

    /// <summary>The history as a whole: one bad point, or points out of time order, and none of it is kept.</summary>
    private static bool TryReadHistory(JsonElement value, out double interval, out IReadOnlyList<HistoryPoint> history)
    {
        interval = StatisticsHistory.FirstInterval;
        history = [];
        // The order of these tests matters: TryGetProperty throws on anything but an object, and
        // GetArrayLength on anything but an array. The length is tested before any point is read,
        // so an oversized list is refused without being built.
        if (value.ValueKind != JsonValueKind.Object
            || !value.TryGetProperty(IntervalName, out var intervalValue) || NumberRule.Instance.Check(intervalValue, string.Empty) is not null
            || !HistoryPoint.IsValidInterval(intervalValue.GetDouble())
            || !value.TryGetProperty(PointsName, out var pointsValue) || pointsValue.ValueKind != JsonValueKind.Array
            || pointsValue.GetArrayLength() > StatisticsHistory.Capacity)
        {
            return false;
        }

        var points = new List<HistoryPoint>();
        foreach (var entry in pointsValue.EnumerateArray())
        {
            // Equal times are accepted, only a step back is refused: times 10, 20, 20 are kept,
            // while 10, 20, 15 drop the whole history.
            if (!TryReadPoint(entry, out var point) || (points.Count > 0 && point.Time < points[^1].Time))
            {
                return false;
            }

            points.Add(point);
        }

        // Interval and points are handed out together, only after the last point has passed, so a
        // refusal leaves the first interval with an empty list and never a mix of the two.
        interval = intervalValue.GetDouble();
        history = points;
        return true;
    }

    private static bool TryReadPoint(JsonElement entry, out HistoryPoint point)
    {
        point = default;
        if (entry.ValueKind != JsonValueKind.Object
            || !entry.TryGetProperty(TimeName, out var time) || NumberRule.Instance.Check(time, string.Empty) is not null
            || !entry.TryGetProperty(MoneyName, out var moneyValue) || !TryReadAmount(moneyValue, out var money)
            || !entry.TryGetProperty(YieldName, out var yieldValue) || !TryReadAmount(yieldValue, out var yieldAmount))
        {
            return false;
        }

        // The parts have passed one by one; the point then has the last word on whether they are
        // valid together.
        point = new HistoryPoint(time.GetDouble(), money, yieldAmount);
        return point.IsValid;
    }
}
