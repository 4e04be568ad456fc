using System.Text.Json;

namespace Halvex.Engine.Services;

/// <summary>
/// Settings from settings.json in the data folder, overridden by environment variables.
/// <para>
/// The file is one JSON object; nested objects make dotted keys, so <c>{"promo":{"url":"…"}}</c> and
/// <c>{"promo.url":"…"}</c> both set "promo.url". Strings are taken as they are, numbers and true/false as
/// their JSON text, null leaves the key unset.
/// </para>
/// <para>
/// The variable <c>HALVEX_&lt;KEY&gt;</c> overrides a key: the key upper-cased, with dots and dashes turned
/// into underscores ("promo.url" → <c>HALVEX_PROMO_URL</c>). It is read when the setting is asked for.
/// </para>
/// A missing file counts as empty; a malformed one logs a warning (with its position only) and counts as
/// empty. Values are never logged.
/// </summary>
public sealed class JsonSettings : ISettings
{
    /// <summary>The file name of the settings inside the data folder.</summary>
    public const string FileName = "settings.json";

    private const string EnvironmentPrefix = "HALVEX_";

    private readonly Dictionary<string, string> values = new(StringComparer.OrdinalIgnoreCase);
    private readonly Func<string, string?> environment;

    /// <param name="folder">The data folder.</param>
    /// <param name="log">Receives the warning about a malformed file.</param>
    /// <param name="environment">Reads an environment variable; the process environment when null.</param>
    public JsonSettings(string folder, ILogConsole log, Func<string, string?>? environment = null)
    {
        ArgumentNullException.ThrowIfNull(folder);
        ArgumentNullException.ThrowIfNull(log);
        this.environment = environment ?? Environment.GetEnvironmentVariable;
        Load(Path.Combine(folder, FileName), log);
    }

    /// <inheritdoc />
    public string? Get(string key)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(key);
        return environment(EnvironmentVariableFor(key)) ?? values.GetValueOrDefault(key);
    }

    /// <summary>The environment variable that overrides <paramref name="key"/> ("promo.url" → "HALVEX_PROMO_URL").</summary>
    public static string EnvironmentVariableFor(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return EnvironmentPrefix + key.ToUpperInvariant().Replace('.', '_').Replace('-', '_');
    }

    private void Load(string path, ILogConsole log)
    {
        try
        {
            if (!File.Exists(path))
            {
                return;
            }

            using var document = JsonDocument.Parse(File.ReadAllBytes(path), new JsonDocumentOptions
            {
                CommentHandling = JsonCommentHandling.Skip,
                AllowTrailingCommas = true,
            });
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                log.Warning($"{FileName} is not a JSON object; it is ignored.");
                return;
            }

            Flatten(document.RootElement, prefix: string.Empty);
        }
        catch (JsonException e)
        {
            values.Clear();
            var where = e.LineNumber is { } line ? $" at line {line + 1}, byte {e.BytePositionInLine + 1}" : string.Empty;
            log.Warning($"{FileName} is not valid JSON{where}; it is ignored.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"{FileName} could not be read ({e.GetType().Name}); it is ignored.");
        }
    }

    private void Flatten(JsonElement element, string prefix)
    {
        foreach (var property in element.EnumerateObject())
        {
            var key = prefix + property.Name;
            switch (property.Value.ValueKind)
            {
                case JsonValueKind.Object:
                    Flatten(property.Value, key + ".");
                    break;
                case JsonValueKind.String:
                    values[key] = property.Value.GetString()!;
                    break;
                case JsonValueKind.Null:
                case JsonValueKind.Undefined:
                    values.Remove(key);
                    break;
                default:
                    values[key] = property.Value.GetRawText();
                    break;
            }
        }
    }
}
