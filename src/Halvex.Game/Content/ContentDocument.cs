using System.Text.Json;

namespace Halvex.Content;

/// <summary>Reads one authored JSON file of the Content folder and hands out its top-level entry.</summary>
public static class ContentDocument
{
    /// <summary>Parses <paramref name="text"/> as the file <paramref name="file"/>; null text means the file is missing.</summary>
    public static ContentEntry Parse(string file, string? text)
    {
        if (text is null)
        {
            throw new ContentException(file, "(file)", "(file)", "the file is missing from the Content folder");
        }

        try
        {
            using var document = JsonDocument.Parse(text, new JsonDocumentOptions
            {
                AllowTrailingCommas = false,
                CommentHandling = JsonCommentHandling.Skip,
            });
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                throw new ContentException(file, "(document)", "(root)", "the document must be a JSON object");
            }

            return new ContentEntry(file, "(document)", document.RootElement.Clone());
        }
        catch (JsonException e)
        {
            var where = e.LineNumber is { } line ? $"line {line + 1}, position {(e.BytePositionInLine ?? 0) + 1}" : "(unknown position)";
            throw new ContentException(file, where, "(json)", "malformed JSON: " + FirstSentence(e.Message), e);
        }
    }

    private static string FirstSentence(string message)
    {
        var cut = message.IndexOf(" Path:", StringComparison.Ordinal);
        return cut > 0 ? message[..cut] : message;
    }
}
