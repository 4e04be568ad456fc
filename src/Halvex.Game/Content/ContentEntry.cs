/*
 * Wraps one JSON object in typed readers that return a checked value or throw a ContentException
 * naming file, entry and field. Most readers go through Required, which settles presence and kind
 * before they convert; Big and Bool accept two JSON kinds, so they test with Has and inspect the
 * value themselves. Overloads with a fallback use it only when the field is absent or null, so a
 * present but wrong value still throws. Array and Object hand out child entries that carry the
 * same file and a name of their own.
 */
using System.Globalization;
using System.Text.Json;
using Halvex.Engine.Graphics;

namespace Halvex.Content;

/// <summary>
/// One JSON object of an authored file, with the file and entry names kept for error messages.
/// Every read of a required field that is absent or of the wrong kind throws a <see cref="ContentException"/>.
/// </summary>
public sealed class ContentEntry
{
    /// <summary>
    /// Must stay readable after the JsonDocument is disposed, which is why ContentDocument.Parse
    /// clones the root; child entries refer into that clone.
    /// </summary>
    private readonly JsonElement element;

    /// <summary>
    /// Expects a JSON object, because a property lookup on another kind throws
    /// InvalidOperationException instead of a ContentException. The kind is not checked here:
    /// Parse, Array and Object test it, and Array wraps a non-object only to build its error.
    /// </summary>
    internal ContentEntry(string file, string name, JsonElement element)
    {
        File = file;
        Name = name;
        this.element = element;
    }

    public string File { get; }

    /// <summary>How the entry is named in messages, e.g. building 3 ("BUILDING_GPU_RIG_TITLE").</summary>
    public string Name { get; }

    /// <summary>
    /// Returns the exception instead of throwing it, so callers can write throw inside conditional
    /// and switch expressions.
    /// </summary>
    public ContentException Error(string field, string problem) => new(File, Name, field, problem);

    /// <summary>
    /// An explicit null counts as absent: "palierBonus": null gives the same fallback as leaving
    /// the field out.
    /// </summary>
    public bool Has(string field) => element.TryGetProperty(field, out var v) && v.ValueKind != JsonValueKind.Null;

    public string String(string field)
    {
        var value = Required(field, JsonValueKind.String, "a text");
        var text = value.GetString()!;
        if (text.Length == 0)
        {
            throw Error(field, "must not be empty");
        }

        return text;
    }

    /// <summary>
    /// The fallback is returned unchecked, but a present empty text still throws through the
    /// required overload.
    /// </summary>
    public string String(string field, string fallback) => Has(field) ? String(field) : fallback;

    /// <summary>A text naming a member of <typeparamref name="T"/>, exactly as written; a number is refused.</summary>
    public T Enum<T>(string field)
        where T : struct, Enum
    {
        var text = String(field);
        // TryParse also accepts digits. IsDefined drops a number that no member has, and the int
        // test drops "1" even where a member has the value 1.
        return System.Enum.TryParse<T>(text, ignoreCase: false, out var value) && System.Enum.IsDefined(value) && !int.TryParse(text, out _)
            ? value
            : throw Error(field, $"\"{text}\" is not one of {string.Join(", ", System.Enum.GetNames<T>())}");
    }

    /// <summary>A text naming an icon; an icon <paramref name="iconExists"/> does not know is an authoring error.</summary>
    public string Icon(string field, Func<string, bool> iconExists)
    {
        ArgumentNullException.ThrowIfNull(iconExists);
        var name = String(field);
        return iconExists(name) ? name : throw Error(field, $"names the unknown icon \"{name}\"");
    }

    /// <summary>A colour written #RRGGBB or #RRGGBBAA.</summary>
    public Color Colour(string field) =>
        Color.TryParseHex(String(field), out var color) ? color : throw Error(field, "must be a colour written #RRGGBB or #RRGGBBAA");

    public double Double(string field)
    {
        var value = Required(field, JsonValueKind.Number, "a number");
        var d = value.GetDouble();
        // A JSON number beyond the range of a double, such as 1e400, can be read as infinity, so
        // it is stopped here before it reaches any arithmetic.
        if (!double.IsFinite(d))
        {
            throw Error(field, "must be a finite number");
        }

        return d;
    }

    public double Double(string field, double fallback) => Has(field) ? Double(field) : fallback;

    public int Int(string field)
    {
        var value = Required(field, JsonValueKind.Number, "a whole number");
        // TryGetInt32 returns false for a fraction such as 2.5 and for a value out of range such
        // as 3000000000, so neither is rounded or wrapped.
        if (!value.TryGetInt32(out var i))
        {
            throw Error(field, "must be a whole number between " + int.MinValue + " and " + int.MaxValue);
        }

        return i;
    }

    public int Int(string field, int fallback) => Has(field) ? Int(field) : fallback;

    /// <summary>A big number, written as a JSON number or, beyond 64-bit floats, as a text such as "1.5e400".</summary>
    public BigDouble Big(string field)
    {
        // Required takes a single kind, and this field may be a text or a number, so presence is
        // tested separately.
        if (!Has(field))
        {
            throw Error(field, "is missing");
        }

        var value = element.GetProperty(field);
        // A text that does not parse, or parses to a non-finite value, falls past both tests to
        // the error at the end.
        if (value.ValueKind == JsonValueKind.String && BigDouble.TryParse(value.GetString(), out var parsed) && BigDouble.IsFinite(parsed))
        {
            return parsed;
        }

        // An unquoted 1e400 is not finite as a double and is refused; numbers of that size have to
        // be written as a text.
        if (value.ValueKind == JsonValueKind.Number && double.IsFinite(value.GetDouble()))
        {
            return new BigDouble(value.GetDouble());
        }

        throw Error(field, "must be a number or a number text such as \"1.5e400\", found " + Describe(value));
    }

    public BigDouble Big(string field, BigDouble fallback) => Has(field) ? Big(field) : fallback;

    public bool Bool(string field)
    {
        if (!Has(field))
        {
            throw Error(field, "is missing");
        }

        return element.GetProperty(field).ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => throw Error(field, "must be true or false"),
        };
    }

    public bool Bool(string field, bool fallback) => Has(field) ? Bool(field) : fallback;

    /// <summary>The entries of an array of objects; <paramref name="label"/> names entry i for messages.</summary>
    public IReadOnlyList<ContentEntry> Array(string field, Func<int, ContentEntry, string> label)
    {
        // A missing array throws, while an empty one gives an empty list; callers that need at
        // least one entry check the count themselves.
        var value = Required(field, JsonValueKind.Array, "an array");
        var list = new List<ContentEntry>(value.GetArrayLength());
        var index = 0;
        foreach (var item in value.EnumerateArray())
        {
            // The label callback may read fields of the entry, so it needs an entry before the
            // final name exists. If that read throws, the message carries this path, for example
            // (document) / buildings[3].
            var provisional = new ContentEntry(File, $"{Name} / {field}[{index}]", item);
            // Tested before the label runs, since a label that looks up a title would fail on a
            // non-object.
            if (item.ValueKind != JsonValueKind.Object)
            {
                throw provisional.Error("(entry)", "must be a JSON object");
            }

            list.Add(new ContentEntry(File, label(index, provisional), item));
            index++;
        }

        return list;
    }

    /// <summary>The big numbers of an array, each a JSON number or a number text such as "1.5e400".</summary>
    public IReadOnlyList<BigDouble> BigArray(string field)
    {
        var value = Required(field, JsonValueKind.Array, "an array of numbers");
        var list = new List<BigDouble>(value.GetArrayLength());
        foreach (var item in value.EnumerateArray())
        {
            // Accepts the same two forms as Big. The error names the whole field and describes the
            // offending value, without its index.
            if (item.ValueKind == JsonValueKind.String && BigDouble.TryParse(item.GetString(), out var parsed) && BigDouble.IsFinite(parsed))
            {
                list.Add(parsed);
            }
            else if (item.ValueKind == JsonValueKind.Number && double.IsFinite(item.GetDouble()))
            {
                list.Add(new BigDouble(item.GetDouble()));
            }
            else
            {
                throw Error(field, "must hold only numbers or number texts, found " + Describe(item));
            }
        }

        return list;
    }

    /// <summary>The texts of an array of strings.</summary>
    public IReadOnlyList<string> Strings(string field)
    {
        var value = Required(field, JsonValueKind.Array, "an array of texts");
        var list = new List<string>(value.GetArrayLength());
        foreach (var item in value.EnumerateArray())
        {
            // The pattern refuses an empty text and binds the accepted one in a single test.
            if (item.ValueKind != JsonValueKind.String || item.GetString() is not { Length: > 0 } text)
            {
                throw Error(field, "must hold only non-empty texts");
            }

            list.Add(text);
        }

        return list;
    }

    /// <summary>A nested object.</summary>
    public ContentEntry Object(string field)
    {
        var value = Required(field, JsonValueKind.Object, "an object");
        return new ContentEntry(File, $"{Name} / {field}", value);
    }

    /// <summary>The property names and string values of a flat object of texts.</summary>
    public IReadOnlyDictionary<string, string> TextMap(string field)
    {
        var value = Required(field, JsonValueKind.Object, "an object of texts");
        var map = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var property in value.EnumerateObject())
        {
            if (property.Value.ValueKind != JsonValueKind.String)
            {
                // Built directly instead of through Error, so that the field in the message is the
                // property's own name and the map's field becomes part of the entry path.
                throw new ContentException(File, $"{Name} / {field}", property.Name, "must be a text");
            }

            // The indexer lets the last of two equal names win, where Add would throw. Names
            // differing only in case stay separate, and empty texts are kept, unlike in String.
            map[property.Name] = property.Value.GetString()!;
        }

        return map;
    }

    /// <summary>
    /// Absence is reported before a wrong kind, so a null reads as "is missing". The last argument
    /// is only the wording of the expected kind.
    /// </summary>
    private JsonElement Required(string field, JsonValueKind kind, string what)
    {
        if (!element.TryGetProperty(field, out var value) || value.ValueKind == JsonValueKind.Null)
        {
            throw Error(field, "is missing");
        }

        if (value.ValueKind != kind)
        {
            throw Error(field, $"must be {what}, found {Describe(value)}");
        }

        return value;
    }

    /// <summary>
    /// Numbers are quoted as raw text, so the author sees them exactly as typed and not rounded by
    /// a conversion.
    /// </summary>
    private static string Describe(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String => "the text \"" + value.GetString() + "\"",
        JsonValueKind.Number => "the number " + value.GetRawText(),
        JsonValueKind.True or JsonValueKind.False => value.GetRawText(),
        JsonValueKind.Array => "an array",
        JsonValueKind.Object => "an object",
        _ => value.ValueKind.ToString().ToLower(CultureInfo.InvariantCulture),
    };
}
