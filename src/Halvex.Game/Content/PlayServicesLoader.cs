using Halvex.SO;

namespace Halvex.Content;

/// <summary>
/// Reads Achievements.json: the achievements of the local play service, keyed by their identifiers. Each has a
/// rule (a counter among the state objects and the threshold that unlocks it), except those the code reports.
/// </summary>
public static class PlayServicesLoader
{
    public const string FileName = "Achievements.json";

    /// <summary>The achievements code reports itself, and which therefore have no rule.</summary>
    private static readonly string[] ReportedByCode = [GPGSIds.achievement_cheater, GPGSIds.achievement_terminal_lover];

    public static IReadOnlyList<AchievementDefinition> Read(ContentEntry document, StateRegistry states)
    {
        ArgumentNullException.ThrowIfNull(states);
        var entries = document.Array("achievements", static (i, e) => $"achievement {i} (\"{e.String("id", "?")}\")");
        var list = new List<AchievementDefinition>(entries.Count);
        foreach (var entry in entries)
        {
            var id = entry.String("id");
            if (list.Exists(a => a.Id == id))
            {
                throw entry.Error("id", $"\"{id}\" is listed twice");
            }

            var steps = entry.Int("steps", 0);
            if (steps < 0)
            {
                throw entry.Error("steps", "must not be negative");
            }

            list.Add(new AchievementDefinition(id, entry.String("title"), entry.String("description"), steps, Rule(entry, id, states)));
        }

        foreach (var id in ReportedByCode)
        {
            if (!list.Exists(a => a.Id == id))
            {
                throw document.Error("achievements", $"must hold \"{id}\", which the game reports");
            }
        }

        return list;
    }

    private static AchievementRule? Rule(ContentEntry entry, string id, StateRegistry states)
    {
        if (!entry.Has("counter"))
        {
            return Array.IndexOf(ReportedByCode, id) >= 0 ? null : throw entry.Error("counter", "is needed: nothing else would unlock the achievement");
        }

        var counter = entry.String("counter");
        return states.TryGet(counter) switch
        {
            BigDoubleSO or IntValueSO => new AchievementRule(counter, entry.Big("atLeast")),
            null => throw entry.Error("counter", $"names the unknown state object \"{counter}\""),
            _ => throw entry.Error("counter", $"\"{counter}\" is neither a BigDouble nor an Int state object"),
        };
    }
}
