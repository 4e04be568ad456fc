using Halvex.SO;

namespace Halvex;

/// <summary>The player's quests, one per definition and in the same order.</summary>
public sealed class ListQuestValue(string name) : ScriptableState(name)
{
    public List<Quest> Value { get; set; } = [];
}
