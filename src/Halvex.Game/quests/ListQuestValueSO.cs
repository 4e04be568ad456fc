namespace Halvex.SO;

/// <summary>The quest definitions; quests are matched to them by position, so they are only appended to.</summary>
public sealed class ListQuestValueSO
{
    public List<QuestSO> Value { get; set; } = [];
}
