using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.Menu;
using Halvex.SO;

namespace Halvex;

/// <summary>Shows every quest in the quest list once the save is loaded, and keeps the menu's quest badge up to date.</summary>
public sealed class QuestListManager : Component, IStart
{
    public required ListViewController<Quest> listController { get; init; }
    public required QuestBook quests { get; init; }

    public IReadOnlyList<Quest> ListValue => quests.All;
    public MenuBadge? badge { get; set; }

    public void Starting()
    {
        listController.Clear();
        listController.AddRange(ListValue);
    }

    protected override void Update()
    {
        badge?.ShowMark(quests.CountClaimable() > 0);
    }
}
