using System.Globalization;

namespace Halvex.Content;

/// <summary>
/// English texts for the keys the first screens show, read from FallbackTexts.json until the language
/// files exist. An unknown key is shown as the key itself, so a missing text is visible, not blank.
/// </summary>
public sealed class FallbackTexts(IReadOnlyDictionary<string, string> texts)
{
    public const string FileName = "FallbackTexts.json";

    public static FallbackTexts Read(ContentEntry document) => new(document.TextMap("texts"));

    public string Get(string key) => texts.TryGetValue(key, out var text) ? text : key;

    public string Format(string key, object? argument) => string.Format(CultureInfo.InvariantCulture, Get(key), argument);
}
