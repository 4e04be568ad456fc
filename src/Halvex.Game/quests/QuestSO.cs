namespace Halvex.SO;

/// <summary>A quest definition: the counter it watches. The ladder of steps comes with the quest screens.</summary>
public sealed class QuestSO
{
    /// <summary>Localization key of the quest text.</summary>
    public string Description { get; set; } = string.Empty;

    /// <summary>The counter this quest watches.</summary>
    public BigDoubleSO? Listener { get; set; }
}
