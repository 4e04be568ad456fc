namespace Halvex.Services.Bugs;

/// <summary>
/// An error text from the issue tracker (its reason phrase, or the client's own message) made fit to log and show:
/// the access token masked wherever it appears, control characters taken out so it stays one line, and cut short.
/// </summary>
public static class TrackerText
{
    public const int MaxLength = 120;
    public const string Mask = "[token]";

    public static string Clean(string? text, string? token)
    {
        if (string.IsNullOrEmpty(text))
        {
            return string.Empty;
        }

        if (!string.IsNullOrEmpty(token))
        {
            text = text.Replace(token, Mask, StringComparison.Ordinal);
        }

        var oneLine = string.Create(text.Length, text, static (span, source) =>
        {
            for (var i = 0; i < source.Length; i++)
            {
                span[i] = char.IsControl(source[i]) ? ' ' : source[i];
            }
        });
        if (oneLine.Length <= MaxLength)
        {
            return oneLine;
        }

        var cut = MaxLength - 1;
        return oneLine[..(char.IsHighSurrogate(oneLine[cut - 1]) ? cut - 1 : cut)] + "…";
    }
}
