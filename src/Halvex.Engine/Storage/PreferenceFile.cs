/*
 * Turns the preference store's entries into the UTF-8 bytes of prefs.json and back, without
 * touching the disk itself. PreferenceStore hands the result of Write to AtomicFile when saving,
 * and gives Read the file's bytes when it opens. The two directions must agree on property names,
 * type names and the spelling of special floats, or a saved file is refused at the next start.
 * Reading is all or nothing: one bad entry throws, and the store then starts empty.
 */
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Halvex.Engine.Storage;

/// <summary>
/// The JSON form of prefs.json: <c>{"version":1,"entries":{"KEY":{"type":"int","value":3}}}</c>.
/// Floats are written in their shortest round-trip form, so they read back to the same bits; NaN and the
/// infinities, which JSON numbers cannot hold, are written as the strings "NaN", "Infinity", "-Infinity".
/// </summary>
internal static class PreferenceFile
{
    private const int Version = 1;

    public static byte[] Write(IReadOnlyDictionary<string, PreferenceEntry> entries)
    {
        using var buffer = new MemoryStream();
        // The relaxed encoder keeps accents readable; the file is never embedded in a web page.
        var options = new JsonWriterOptions { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
        // The writer buffers its output and hands the rest to the stream on dispose, so this block
        // must end before ToArray or the end of the JSON would be missing.
        using (var writer = new Utf8JsonWriter(buffer, options))
        {
            writer.WriteStartObject();
            writer.WriteNumber("version", Version);
            writer.WriteStartObject("entries");
            // Ordinal order makes equal contents give equal bytes, whatever order the keys were
            // set in; "B" comes before "a".
            foreach (var (key, entry) in entries.OrderBy(e => e.Key, StringComparer.Ordinal))
            {
                writer.WriteStartObject(key);
                writer.WriteString("type", KindName(entry.Kind));
                WriteValue(writer, entry);
                writer.WriteEndObject();
            }

            writer.WriteEndObject();
            writer.WriteEndObject();
        }

        return buffer.ToArray();
    }

    /// <summary>Reads a whole file; any fault of shape or type throws <see cref="JsonException"/>.</summary>
    public static Dictionary<string, PreferenceEntry> Read(ReadOnlySpan<byte> utf8)
    {
        var reader = new Utf8JsonReader(utf8, new JsonReaderOptions { CommentHandling = JsonCommentHandling.Skip });
        using var document = JsonDocument.ParseValue(ref reader);
        var root = document.RootElement;
        // The kind is tested first because TryGetProperty throws InvalidOperationException on a
        // non-object, which the store's JsonException handler would not catch.
        if (root.ValueKind != JsonValueKind.Object
            || !root.TryGetProperty("entries", out var list)
            || list.ValueKind != JsonValueKind.Object)
        {
            throw new JsonException("prefs.json has no \"entries\" object.");
        }

        var entries = new Dictionary<string, PreferenceEntry>(StringComparer.Ordinal);
        foreach (var property in list.EnumerateObject())
        {
            // The indexer lets the last of two equal keys win, where Add would throw.
            entries[property.Name] = ReadEntry(property.Value);
        }

        return entries;
    }

    private static PreferenceEntry ReadEntry(JsonElement element)
    {
        if (element.ValueKind != JsonValueKind.Object
            || !element.TryGetProperty("type", out var type)
            || !element.TryGetProperty("value", out var value))
        {
            throw new JsonException("A preference entry needs a \"type\" and a \"value\".");
        }

        // A number that does not fit its type is refused, not rounded: "int" with 3.5 or
        // 3000000000 fails its guard and reaches the last arm.
        return type.GetString() switch
        {
            "string" when value.ValueKind == JsonValueKind.String => PreferenceEntry.Of(value.GetString()!),
            "int" when value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var i) => PreferenceEntry.Of(i),
            "float" => PreferenceEntry.Of(ReadFloat(value)),
            _ => throw new JsonException("A preference entry has an unknown type or a value of the wrong kind."),
        };
    }

    private static float ReadFloat(JsonElement value)
    {
        // The finite test refuses a number beyond float range, such as 1e39, instead of reading it
        // as infinity.
        if (value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out var f) && float.IsFinite(f))
        {
            return f;
        }

        // Strings are only for values JSON numbers cannot hold, so "NaN" passes but a quoted "1.5"
        // throws.
        if (value.ValueKind == JsonValueKind.String
            && float.TryParse(value.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var named)
            && !float.IsFinite(named))
        {
            return named;
        }

        throw new JsonException("A float preference holds something that is not a 32-bit float.");
    }

    private static void WriteValue(Utf8JsonWriter writer, PreferenceEntry entry)
    {
        switch (entry.Kind)
        {
            case PreferenceKind.String:
                writer.WriteString("value", entry.Text);
                break;
            case PreferenceKind.Int:
                writer.WriteNumber("value", entry.Integer);
                break;
            // NaN and the infinities fail this guard and fall to the default arm, since
            // WriteNumber throws on them.
            case PreferenceKind.Float when float.IsFinite(entry.Single):
                writer.WriteNumber("value", entry.Single);
                break;
            default:
                writer.WriteString("value", entry.Single.ToString(CultureInfo.InvariantCulture));
                break;
        }
    }

    /// <summary>
    /// These names are part of the file format and must match the cases in ReadEntry.
    /// </summary>
    private static string KindName(PreferenceKind kind) => kind switch
    {
        PreferenceKind.String => "string",
        PreferenceKind.Int => "int",
        _ => "float",
    };
}
