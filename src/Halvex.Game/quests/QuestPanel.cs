using System.Numerics;
using Halvex.Core.State;
using Halvex.Economy;
using Halvex.Engine.Graphics;
using Halvex.Engine.Graphics.Icons;
using Halvex.Engine.Input;
using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.Engine.Ui.RichText;
using Halvex.Localization;
using Halvex.Menu;
using Halvex.Shop;
using Halvex.SO;
using Halvex.Ui;

namespace Halvex;

/// <summary>Puts the quest list in the menu (key 6), its badge lit while a step can be claimed.</summary>
public static class QuestPanel
{
    public const string ObjectName = "Quests";
    public const float RowHeight = 112f;

    private static readonly Color StageOpen = Color.Hex("#263142");

    public static QuestListManager Attach(SceneObject canvas, MenuSystem menu, GameStates states, LocalizationSystem texts)
    {
        ArgumentNullException.ThrowIfNull(menu);
        ArgumentNullException.ThrowIfNull(states);
        var root = UiFactory.Container(canvas, ObjectName);
        var window = MenuWindow.Create(root.Owner, "Window", "QUEST_TITLE", texts);
        var rewards = () => canvas.GetComponentInChildren<RewardAnimationManager>(includeInactive: true);
        var list = UiFactory.ListView<Quest>(window.Content.Owner, "List", row => Row(row, states, texts, rewards), RowHeight, UiTheme.Grid);
        list.Owner.Parent!.GetComponent<RectTransform>()!.Fill();
        var item = menu.Add(new MenuEntry(ObjectName, IconNames.Check, "MENU_QUESTS", Key.D6, window.Panel, window.Close));
        return root.Owner.AddComponent(new QuestListManager
        {
            listController = list,
            ListValue = states.ListValueQuest,
            notifValueQuest = states.notifValueQuest,
            badge = item.badge,
        });
    }

    private static QuestListItemView Row(SceneObject row, GameStates states, LocalizationSystem texts, Func<RewardAnimationManager?> rewards)
    {
        var background = UiFactory.Panel(row, "Background", UiTheme.Surface);
        background.Transform.Fill();
        var icon = UiFactory.Image(row, "Icon", Color.White, IconNames.Quest);
        icon.TopLeft(16, 16, 56, 56);
        var description = Text(row, "Description", UiTheme.TextBody, UiTheme.Text);
        description.Between(88, 200, 10, 46);
        var stages = UiFactory.Stack(row, "Stages", StackDirection.Horizontal, 4);
        stages.StretchChildren = false;
        stages.Between(88, 200, 62, 8);
        var bar = UiFactory.ProgressBar(row, "Progress");
        bar.Between(88, 200, 80, 18);
        var barText = UiFactory.Label(bar.Owner, "Text", string.Empty, 12, UiTheme.Text, TextAlign.Center);
        barText.Transform.Fill();
        var reward = Text(row, "Reward", UiTheme.TextSmall, UiTheme.Premium);
        reward.Transform.Place(new Vector2(1, 0.5f), new Vector2(-16, 0), new Vector2(168, 40), new Vector2(1, 0.5f));
        reward.Align = TextAlign.Right;
        var claim = UiFactory.Button(row, "Claim", string.Empty, UiTheme.AccentButtonColors);
        claim.Transform.Place(new Vector2(1, 0.5f), new Vector2(-16, 0), new Vector2(168, UiTheme.ControlHeight + 8), new Vector2(1, 0.5f));
        var claimText = Text(claim.Owner, "Amount", UiTheme.TextBody, UiTheme.Text);
        claimText.Align = TextAlign.Center;
        claimText.Transform.Fill();
        claim.Owner.Find("Label")!.SetActive(false);
        return row.AddComponent(new QuestListItemView
        {
            description = description,
            rewardDescriotion = reward,
            avancement = bar,
            claimButton = claim,
            stageTemplate = Stage,
            stageTransform = stages.Owner,
            stagesStatut = [StageOpen, GameColors.Money],
            localizationSystem = texts,
            buttonText = claimText,
            sliderText = barText,
            nbrChallengeValid = states.nbrChallengeValid,
            challengeIcon = icon,
            premium = states.Premium,
            rewardAnimation = rewards,
        });
    }

    private static Image Stage(SceneObject stages)
    {
        var stage = UiFactory.Image(stages, "Stage" + stages.Children.Count, StageOpen);
        stage.CornerRadius = 3;
        stage.Sized(18, 6);
        return stage;
    }

    private static RichTextLabel Text(SceneObject parent, string name, float size, Color color) => ShopWidgets.Text(parent, name, size, color);
}
