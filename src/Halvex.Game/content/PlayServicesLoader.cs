/*
 * Turns the achievements array into definitions in document order; the first entry with an unknown
 * id, a repeated id or negative steps stops the whole read with an error.
 */
namespace Halvex.Content;

/// <summary>Reads Achievements.json: the achievements of the local play service, keyed by their identifiers.</summary>
public static class PlayServicesLoader
{
    public const string FileName = "Achievements.json";

    /// <summary>
    /// An achievement added to the document needs its identifier here too, or Read refuses it.
    /// </summary>
    private static readonly string[] KnownIds =
    [
        GPGSIds.achievement_cheater,
        GPGSIds.achievement_terminal_lover,
        GPGSIds.achievement_trillions,
        GPGSIds.achievement_easy,
    ];

    public static IReadOnlyList<AchievementDefinition> Read(ContentEntry document)
    {
        var entries = document.Array("achievements", static (i, e) => $"achievement {i} (\"{e.String("id", "?")}\")");
        var list = new List<AchievementDefinition>(entries.Count);
        foreach (var entry in entries)
        {
            var id = entry.String("id");
            if (Array.IndexOf(KnownIds, id) < 0)
            {
                throw entry.Error("id", $"\"{id}\" is not an achievement of the game");
            }

            // Searches only the entries already accepted, so of two equal ids the second is the
            // one reported.
            if (list.Exists(a => a.Id == id))
            {
                throw entry.Error("id", $"\"{id}\" is listed twice");
            }

            // Steps default to 0, which passes the check below; -1 is refused.
            var steps = entry.Int("steps", 0);
            if (steps < 0)
            {
                throw entry.Error("steps", "must not be negative");
            }

            list.Add(new AchievementDefinition(id, entry.String("title"), entry.String("description"), steps));
        }

        return list;
    }
}
