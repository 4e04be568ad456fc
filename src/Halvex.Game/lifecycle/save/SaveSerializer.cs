using System.Text.Json;
using Halvex.Lifecycle.Validation;
using Halvex.Tool;

namespace Halvex;

/// <summary>Turns a save document into its text and back; refuses text that is not a playable document.</summary>
public static class SaveSerializer
{
    public static string Write(Save save)
    {
        ArgumentNullException.ThrowIfNull(save);
        return JsonSerializer.Serialize(save, SaveJsonContext.Default.Save);
    }

    /// <summary>
    /// Reads <paramref name="text"/> as a save document. It refuses what the load could not play or the save
    /// could not write back: an empty text, text that is not valid Unicode or not JSON, a document that breaks
    /// <see cref="SaveRules"/>, or a value outside the content's <paramref name="limits"/>.
    /// </summary>
    /// <remarks>On refusal, the reason comes back in the last argument; on success it is null.</remarks>
    public static bool TryRead(string? text, SaveLimits limits, out Save? save, out SaveProblem? problem)
    {
        ArgumentNullException.ThrowIfNull(limits);
        save = null;
        try
        {
            problem = Problem(text, limits, out save);
        }
        catch (JsonException)
        {
            problem = new SaveProblem(SaveProblem.NotJson, string.Empty);
        }
        catch (InvalidOperationException)
        {
            // The reader refuses to decode a key or a string holding an escaped lone surrogate.
            problem = new SaveProblem(SaveProblem.NotText, string.Empty);
        }

        if (problem is not null)
        {
            save = null;
        }

        return problem is null;
    }

    private static SaveProblem? Problem(string? text, SaveLimits limits, out Save? save)
    {
        save = null;
        if (string.IsNullOrWhiteSpace(text))
        {
            return new SaveProblem(SaveProblem.Empty, string.Empty);
        }

        if (!UnicodeText.IsWellFormed(text))
        {
            return new SaveProblem(SaveProblem.NotText, string.Empty);
        }

        using var json = JsonDocument.Parse(text);
        if (DuplicateKeys.AnyIn(json.RootElement))
        {
            return new SaveProblem(SaveProblem.NotJson, string.Empty);
        }

        if (SaveRules.Document.Check(json.RootElement, string.Empty) is { } problem)
        {
            return problem;
        }

        save = json.RootElement.Deserialize(SaveJsonContext.Default.Save)!;
        return limits.Check(save);
    }
}
