using Halvex.SO;

namespace Halvex;

/// <summary>
/// The player's quests, one per definition and in the same order: the only writer of the quest list, the claimed
/// steps, the claimable count of the menu's badge and the prestige levels' markers. The counters themselves rise
/// through their feeds; a claim takes its target out.
/// </summary>
public sealed class QuestBook(ListQuestValue quests, BigDoubleSO claimedSteps, IntValueSO claimable, ListBigDoubleSO prestigeMarkers)
{
    public IReadOnlyList<Quest> All => quests.Value;

    /// <summary>Every quest step claimed so far, itself a quest's counter.</summary>
    public IValueState<BigDouble> ClaimedSteps => claimedSteps;

    /// <summary>Quests with a step to claim, for the quests' menu badge.</summary>
    public IValueState<int> Claimable => claimable;

    /// <summary>One marker per prestige level from the second: 1 once the level was reached.</summary>
    public IReadOnlyList<IValueState<BigDouble>> PrestigeMarkers => prestigeMarkers.Value;

    /// <summary>No quest until a new game's definitions are bound (<see cref="Start"/>).</summary>
    public void Empty() => quests.Value = [];

    /// <summary>A new game: one quest per definition at its first step, its counter at 0.</summary>
    public void Start(ListQuestValueSO definitions)
    {
        ArgumentNullException.ThrowIfNull(definitions);
        foreach (var definition in definitions.Value)
        {
            quests.Value.Add(new Quest(definition));
        }
    }

    /// <summary>The saved quests, bound to their definitions later (<see cref="Bind"/>).</summary>
    public void Restore(IEnumerable<QuestSave> saved) =>
        quests.Value = [.. saved.Select(q => new Quest(null, q.Lvl) { CurrentQuantity = q.CurrentQuantity })];

    /// <summary>Definitions the save did not know get a fresh quest; every quest is bound by position and gives its counter the saved quantity.</summary>
    public void Bind(ListQuestValueSO definitions)
    {
        ArgumentNullException.ThrowIfNull(definitions);
        var list = quests.Value;
        for (var i = list.Count; i < definitions.Value.Count; i++)
        {
            list.Add(new Quest(definitions.Value[i]));
        }

        for (var i = 0; i < list.Count; i++)
        {
            list[i].QuestSO = definitions.Value[i];
            list[i].UpdateListener();
        }
    }

    /// <summary>Claims the quest's current step: counts it, takes its target out of the counter and moves on. False when there is nothing to claim.</summary>
    public bool Claim(Quest quest)
    {
        ArgumentNullException.ThrowIfNull(quest);
        if (quest.QuestSO?.Listener is not { } counter || !quest.ChallengeStepOK())
        {
            return false;
        }

        claimedSteps.Value = WholeAmounts.Add(claimedSteps.Value, BigDouble.One);
        var rest = WholeAmounts.Subtract(counter.Value, quest.TargetChalllenge());
        quest.LvlUp();
        counter.Value = rest < BigDouble.Zero ? BigDouble.Zero : rest;
        return true;
    }

    /// <summary>Counts the quests with a step to claim; the badge's count is written only when it changes.</summary>
    public int CountClaimable()
    {
        var count = 0;
        foreach (var quest in quests.Value)
        {
            if (quest.ChallengeStepOK())
            {
                count++;
            }
        }

        if (count != claimable.Value)
        {
            claimable.Value = count;
        }

        return count;
    }

    /// <summary>Prestige <paramref name="level"/> was reached: its marker (none for the first level) goes to 1.</summary>
    public void ReachPrestige(int level)
    {
        var markers = prestigeMarkers.Value;
        if (level >= 1 && level - 1 < markers.Count)
        {
            markers[level - 1].Value = BigDouble.One;
        }
    }

    /// <summary>Every quest takes its counter's value, as the save will write it.</summary>
    public void TakeCounters()
    {
        foreach (var quest in quests.Value)
        {
            quest.UpdateQuantity();
        }
    }
}
