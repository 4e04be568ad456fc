/*
 * Builds the quest window under a canvas and registers it with the menu. Attach is the entry
 * point: it creates the window with two tabs, fills the first with the quest list and the second
 * with the calendar page, ties two items to dated events, then returns the QuestListManager that
 * fills the list and drives the badge. The list calls back into Row for its row objects, and Row
 * hands the widgets it lays out, plus Stage as a factory, to a QuestListItemView.
 */
using System.Numerics;
using Halvex.Core.State;
using Halvex.Economy;
using Halvex.Engine.Graphics;
using Halvex.Engine.Input;
using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.Engine.Ui.RichText;
using Halvex.Localization;
using Halvex.Menu;
using Halvex.SO;
using Halvex.Shop;
using Halvex.Tool;
using Halvex.Ui;
using Halvex.Ui.Icons;

namespace Halvex;

/// <summary>Puts the quest list in the menu (key 6), its badge lit while a step can be claimed.</summary>
public static class QuestPanel
{
    public const string ObjectName = "Quests";
    /// <summary>
    /// Row's fixed offsets must fit in this height: its lowest element, the progress bar, starts at
    /// 80 and is 18 high, ending at 98.
    /// </summary>
    public const float RowHeight = 112f;

    private static readonly Color StageOpen = Color.Hex("#263142");

    /// <summary>The quests on the first tab; the December calendar on the second, whose tab shows only during Advent.</summary>
    public static QuestListManager Attach(SceneObject canvas, MenuSystem menu, GameStates states, LocalizationSystem texts, Seasons seasons, Late<RewardAnimationManager> flights)
    {
        ArgumentNullException.ThrowIfNull(menu);
        ArgumentNullException.ThrowIfNull(states);
        ArgumentNullException.ThrowIfNull(seasons);
        var root = UiFactory.Container(canvas, ObjectName);
        var window = MenuWindow.Create(root.Owner, "Window", "QUEST_TITLE", texts);
        var tabs = window.Tabs("QUEST_TAB_QUESTS", "QUEST_TAB_CALENDAR");
        ArgumentNullException.ThrowIfNull(flights);
        // Reads flights.Value at each call rather than here, so the window can be built before the
        // reward manager exists.
        var rewards = () => flights.Value;
        var list = UiFactory.ListView<Quest>(tabs.menu[0].panel, "List", row => Row(row, states, texts, rewards), RowHeight, UiTheme.Grid);
        // Stretches the list's parent, not the list itself; it throws if that parent or its
        // RectTransform is missing.
        list.Owner.Parent!.GetComponent<RectTransform>()!.Fill();
        CalendarPage.Build(tabs.menu[1].panel, states, texts, seasons, rewards);
        // The event name must match an authored one exactly, because Seasons.Event throws
        // otherwise. Only the tab's button is tied to the dates; the page is built regardless.
        Dated(root.Owner, seasons.Event("advent"), tabs.menu[1].button.Owner);
        var fair = UiFactory.Label(window.Window.Owner, "SummerFair", string.Empty, UiTheme.TextSmall, GameColors.Heat, TextAlign.Right).Localize(texts, "EVENT_SUMMER_FAIR");
        fair.Transform.Place(new Vector2(1, 0), new Vector2(-(24 + UiTheme.ControlHeight), 22), new Vector2(320, 24), new Vector2(1, 0));
        Dated(root.Owner, seasons.Event("summerFair"), fair.Owner);
        var item = menu.Add(new MenuEntry(ObjectName, IconNames.Check, "MENU_QUESTS", Key.D6, window.Panel, window.Close, window.Title));
        return root.Owner.AddComponent(new QuestListManager
        {
            listController = list,
            quests = states.Quests,
            badge = item.badge,
        });
    }

    /// <summary>
    /// The component sits on its own child of the root, named after the event, so the item's active
    /// state does not govern it.
    /// </summary>
    private static void Dated(SceneObject root, SeasonEvent season, SceneObject item) =>
        root.AddChild(season.Name).AddComponent(new DatedEventItems { begin = season.Begin, end = season.End, item = item });

    private static QuestListItemView Row(SceneObject row, GameStates states, LocalizationSystem texts, Func<RewardAnimationManager?> rewards)
    {
        var background = UiFactory.Panel(row, "Background", UiTheme.Surface);
        background.Transform.Fill();
        var icon = UiFactory.Image(row, "Icon", Color.White, IconNames.Quest);
        icon.TopLeft(16, 16, 56, 56);
        var description = Text(row, "Description", UiTheme.TextBody, UiTheme.Text);
        // 88 clears the icon (16 + 56 + 16) and 200 clears the reward column on the right (16 +
        // 168 + 16); the stages and the bar use the same margins.
        description.Between(88, 200, 10, 46);
        var stages = UiFactory.Stack(row, "Stages", StackDirection.Horizontal, 4);
        stages.StretchChildren = false;
        stages.Between(88, 200, 62, 8);
        var bar = UiFactory.ProgressBar(row, "Progress");
        bar.Between(88, 200, 80, 18);
        var barText = UiFactory.Label(bar.Owner, "Text", string.Empty, UiTheme.TextSmall, UiTheme.Text, TextAlign.Center);
        barText.Transform.Fill();
        var reward = Text(row, "Reward", UiTheme.TextSmall, GameColors.Premium);
        reward.Transform.Place(new Vector2(1, 0.5f), new Vector2(-16, 0), new Vector2(168, 40), new Vector2(1, 0.5f));
        reward.Align = TextAlign.Right;
        var claim = UiFactory.Button(row, "Claim", string.Empty, UiTheme.AccentButtonColors);
        // Takes the same right-hand spot and width as the reward text, so the two overlap whenever
        // both are active.
        claim.Transform.Place(new Vector2(1, 0.5f), new Vector2(-16, 0), new Vector2(168, UiTheme.ControlHeight + 8), new Vector2(1, 0.5f));
        var claimText = Text(claim.Owner, "Amount", UiTheme.TextBody, UiTheme.Text);
        claimText.Align = TextAlign.Center;
        claimText.Transform.Fill();
        // claimText replaces the button's built-in label. The lookup relies on the child being
        // named "Label" and throws without it.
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
            quests = states.Quests,
            challengeIcon = icon,
            premium = states.Premium,
            rewardAnimation = rewards,
        });
    }

    private static Image Stage(SceneObject stages)
    {
        // The name uses the child count before this mark is added: the first is Stage0, and with
        // three present the next is Stage3.
        var stage = UiFactory.Image(stages, "Stage" + stages.Children.Count, StageOpen);
        stage.CornerRadius = 3;
        stage.Sized(18, 6);
        return stage;
    }

    private static RichTextLabel Text(SceneObject parent, string name, float size, Color color) => ShopWidgets.Text(parent, name, size, color);
}
