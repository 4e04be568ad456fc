namespace Halvex.SO;

/// <summary>
/// A quest definition: the counter it watches and its ladder of steps. The last entry of the ladder is
/// never claimed: reaching it means the quest is finished.
/// </summary>
public sealed class QuestSO
{
    public QuestSO()
    {
    }

    /// <summary>Every field but the ladder's formula; the step count of the reward starts at 10, then takes its argument.</summary>
    public QuestSO(string title, string description, IReadOnlyList<RewardQuest> lstChallenge, BigDoubleSO? listener, string icon, BigDouble coeffObj, BigDouble coeffReward, int pallierReward)
    {
        PallierReward = 10;
        Set(title, description, lstChallenge, listener, icon, coeffObj, coeffReward, pallierReward, FormuleQuest);
    }

    /// <summary>Not shown by any rule.</summary>
    public string Title { get; set; } = string.Empty;

    /// <summary>Localization key of the quest text; it takes the current target as argument 0.</summary>
    public string Description { get; set; } = string.Empty;

    /// <summary>The counter this quest watches.</summary>
    public BigDoubleSO? Listener { get; set; }

    /// <summary>The ladder, in step order; at least one entry.</summary>
    public IReadOnlyList<RewardQuest> LstChallenge { get; set; } = [];

    /// <summary>The icon of the quest's row.</summary>
    public string Icon { get; set; } = string.Empty;

    /// <summary>Carried, read by no rule.</summary>
    public BigDouble CoeffObj { get; set; }

    /// <summary>Carried, read by no rule.</summary>
    public BigDouble CoeffReward { get; set; }

    /// <summary>Carried, read by no rule.</summary>
    public int PallierReward { get; set; }

    /// <summary>Carried, read by no rule.</summary>
    public FormuleQuest FormuleQuest { get; set; }

    /// <summary>Assigns all nine fields, in the order of the definition.</summary>
    public void Set(string title, string description, IReadOnlyList<RewardQuest> lstChallenge, BigDoubleSO? listener, string icon, BigDouble coeffObj, BigDouble coeffReward, int pallierReward, FormuleQuest formuleQuest)
    {
        Title = title;
        Description = description;
        LstChallenge = lstChallenge;
        Listener = listener;
        Icon = icon;
        CoeffObj = coeffObj;
        CoeffReward = coeffReward;
        PallierReward = pallierReward;
        FormuleQuest = formuleQuest;
    }

    public int LvlMax() => LstChallenge.Count;
}
