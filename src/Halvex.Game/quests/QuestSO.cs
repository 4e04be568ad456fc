namespace Halvex.SO;

/// <summary>
/// A quest definition: the counter it watches and its ladder of steps. The last entry of the ladder is
/// never claimed: reaching it means the quest is finished.
/// </summary>
public sealed class QuestSO
{
    /// <summary>Localization key of the quest text; it takes the current target as argument 0.</summary>
    public string Description { get; set; } = string.Empty;

    /// <summary>The counter this quest watches.</summary>
    public BigDoubleSO? Listener { get; set; }

    /// <summary>The ladder, in step order; at least one entry.</summary>
    public IReadOnlyList<RewardQuest> LstChallenge { get; set; } = [];

    /// <summary>The icon of the quest's row.</summary>
    public string Icon { get; set; } = string.Empty;

    public int LvlMax() => LstChallenge.Count;
}
