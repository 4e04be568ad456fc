/*
 * Turns the quest document into quests tied to live state objects, plus a list of feeds. The state
 * registry must be filled first, because counter names are resolved against it during reading. A
 * quest holds its counter object itself, while a feed keeps only its two names once both have been
 * checked. A failed check throws, so the caller never receives a partly read result.
 */
using Halvex.SO;

namespace Halvex.Content;

/// <summary>
/// Reads Quests.json: the quest definitions in order (each with the counter it watches and its ladder, whose
/// last entry marks the quest finished), and the running totals that feed the quests' counters.
/// </summary>
public static class QuestLoader
{
    public const string FileName = "Quests.json";

    public static (ListQuestValueSO Quests, IReadOnlyList<(string Counter, string From)> Feeds) Read(ContentEntry document, StateRegistry states, Func<string, bool> iconExists)
    {
        ArgumentNullException.ThrowIfNull(document);
        ArgumentNullException.ThrowIfNull(states);
        var quests = new ListQuestValueSO();
        foreach (var entry in document.Array("quests", static (i, e) => $"quest {i} (\"{e.String("description", "?")}\")"))
        {
            var steps = new List<RewardQuest>();
            // The label starts with the quest's own name, so an error in a step also tells which
            // quest it belongs to.
            foreach (var step in entry.Array("steps", (i, _) => $"{entry.Name} / steps[{i}]"))
            {
                var target = step.Big("target");
                var reward = step.Int("reward", 0);
                // A reward left out counts as 0 and passes; a target of 0 does not. Both
                // conditions share one error, reported on target.
                if (!(target > BigDouble.Zero) || reward < 0)
                {
                    throw step.Error("target", "a step needs a target above 0 and a reward of at least 0");
                }

                steps.Add(new RewardQuest(target, reward));
            }

            if (steps.Count == 0)
            {
                throw entry.Error("steps", "is empty; the last step marks the quest finished, so there is at least one");
            }

            quests.Value.Add(new QuestSO
            {
                Description = entry.String("description"),
                Listener = Counter(entry, "counter", states),
                LstChallenge = steps,
                Icon = entry.Icon("icon", iconExists),
            });
        }

        var feeds = new List<(string, string)>();
        foreach (var feed in document.Array("feeds", static (i, _) => $"feed {i}"))
        {
            // Called only for its check: the returned object is dropped and the feed stores the
            // name instead.
            Counter(feed, "counter", states);
            var from = feed.String("from");
            // The source may be a big number or an Int, although the counter it feeds must be a
            // big number. An unknown name gives null, which fails the same test.
            if (states.TryGet(from) is not (BigDoubleSO or IntValueSO))
            {
                throw feed.Error("from", "names no number state object");
            }

            feeds.Add((feed.String("counter"), from));
        }

        return (quests, feeds);
    }

    /// <summary>
    /// An unknown name and an object of another type both end as null after the cast, so they share
    /// one error.
    /// </summary>
    private static BigDoubleSO Counter(ContentEntry entry, string field, StateRegistry states) =>
        states.TryGet(entry.String(field)) as BigDoubleSO ?? throw entry.Error(field, "names no big-number state object");
}
