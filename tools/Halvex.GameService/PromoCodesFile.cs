/*
 * Loads the promo codes from a JSON file into a dictionary keyed by normalized code. Load parses
 * the whole file, then passes each entry through Problem before normalizing and adding it. The
 * first fault stops the load with an InvalidDataException, so a caller gets either the complete
 * set or nothing.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Halvex.GameService;

/// <summary>
/// Reads the codes file and refuses, with the entry and the field named, anything the service could not answer
/// sensibly: a code the game would never send, a code given twice, a limit below one, a negative reward kind.
/// </summary>
public static class PromoCodesFile
{
    private sealed record Document(List<PromoCodeDefinition>? Codes);

    /// <summary>
    /// Unknown fields are refused because a misspelt "maxRedemption" would otherwise be dropped,
    /// leaving the limit null and the code unlimited.
    /// </summary>
    private static readonly JsonSerializerOptions Options = new(JsonSerializerDefaults.Web)
    {
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };

    public static IReadOnlyDictionary<string, PromoCodeDefinition> Load(string path)
    {
        Document? document;
        try
        {
            document = JsonSerializer.Deserialize<Document>(File.ReadAllText(path), Options);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            throw new InvalidDataException($"{path}: {e.Message}", e);
        }

        // Ordinal comparison suffices because keys are stored normalized; a lookup must normalize
        // its code the same way.
        var codes = new Dictionary<string, PromoCodeDefinition>(StringComparer.Ordinal);
        // A file holding just null deserializes to a null document, which ends here like a missing
        // list.
        var entries = document?.Codes ?? throw new InvalidDataException($"{path}: no \"codes\" list");
        for (var i = 0; i < entries.Count; i++)
        {
            // Entry numbers in the messages count from 0.
            var entry = entries[i] ?? throw new InvalidDataException($"{path}: entry {i} is empty");
            var problem = Problem(entry);
            if (problem is not null)
            {
                throw new InvalidDataException($"{path}: entry {i} (\"{entry.Code}\"): {problem}");
            }

            var code = PromoCodeForm.Normalize(entry.Code);
            // Compares normalized forms, so two spellings that normalize alike count as one code
            // given twice.
            if (!codes.TryAdd(code, entry with { Code = code }))
            {
                throw new InvalidDataException($"{path}: entry {i} (\"{entry.Code}\"): code: given twice");
            }
        }

        return codes;
    }

    private static string? Problem(PromoCodeDefinition entry)
    {
        if (!PromoCodeForm.IsWellFormed(entry.Code))
        {
            return "code: letters and digits only, at least one";
        }

        // A comparison with null is false, so an omitted limit passes; 0 and negatives do not.
        if (entry.MaxRedemptions < 1)
        {
            return "maxRedemptions: at least 1 when given";
        }

        // JSON can leave this null despite its non-nullable type. An empty list passes.
        if (entry.Rewards is null)
        {
            return "rewards: missing";
        }

        if (entry.Rewards.Any(r => r is null || r.VarelId < 0))
        {
            return "rewards: varelId must be 0 or more";
        }

        // Reads r without a null check, relying on the test above having refused null rewards.
        return entry.Rewards.Any(r => !double.IsFinite(r.Mantissa) || r.Mantissa < 0)
            ? "rewards: mantissa must be a finite amount, 0 or more"
            : null;
    }
}
