using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.Menu;
using Halvex.SO;

namespace Halvex;

/// <summary>Shows every quest in the quest list once the save is loaded, and keeps the menu's quest badge up to date.</summary>
public sealed class QuestListManager : Component, IStart
{
    public required ListViewController<Quest> listController { get; init; }
    public required ListQuestValue ListValue { get; init; }

    /// <summary>How many quests can be claimed now, for the menu's badge.</summary>
    public required IntValueSO notifValueQuest { get; init; }
    public MenuBadge? badge { get; set; }

    public void Starting()
    {
        listController.Clear();
        listController.AddRange(ListValue.Value);
    }

    protected override void Update()
    {
        var claimable = 0;
        foreach (var quest in ListValue.Value)
        {
            if (quest.ChallengeStepOK())
            {
                claimable++;
            }
        }

        if (claimable != notifValueQuest.Value)
        {
            notifValueQuest.Value = claimable;
        }

        badge?.ShowMark(claimable > 0);
    }
}
