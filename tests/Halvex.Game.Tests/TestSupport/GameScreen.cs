using Halvex.Autre;
using Halvex.Core.State;
using Halvex.Engine.Hosting;
using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.Localization;
using Halvex.Scenes;
using Halvex.Shop;
using Halvex.Statistics;

namespace Halvex.Game.Tests.TestSupport;

/// <summary>
/// The game screen on a headless host, driven the way a player drives it: mine, open the shop on a list, buy
/// a row, read the header. Every widget is reached through the component that owns it, so a test never
/// spells out where a widget sits in the scene.
/// </summary>
public sealed class GameScreen : IDisposable
{
    private readonly bool ownsHost;

    /// <summary>Loads the game screen of the authored content and runs it until the game has loaded.</summary>
    public GameScreen(float frameTime = 1f / 60f)
        : this(new HeadlessHost(new HeadlessHostOptions { ContentDirectory = RepositoryPaths.GameContent, FrameTime = frameTime }), ownsHost: true)
    {
        Host.LoadGameScreen();
        Host.RunUntilLoaded();
    }

    private GameScreen(HeadlessHost host, bool ownsHost)
    {
        Host = host;
        this.ownsHost = ownsHost;
    }

    public HeadlessHost Host { get; }

    /// <summary>The parts the game screen handed out when it was built.</summary>
    public GameScreenParts Parts => Host.ScreenParts();

    public GameSession Session => GameSession.For(Host.Context);

    public GameStates States => Session.Content.GameStates;

    /// <summary>The money as the header shows it.</summary>
    public string HeaderMoney => Header.moneyText.Text;

    /// <summary>The yield per second as the header shows it.</summary>
    public string HeaderPerSecond => Header.rendementText.Text;

    public ButtonClick Mining => Component<ButtonClick>();

    public TerminalView Terminal => Component<TerminalView>();

    public Button MineButton => Mining.button!;

    /// <summary>How full the heat gauge under the mining button is, from 0 to 1.</summary>
    public float Heat => Component<Offline.Thermometer>().image.FillAmount;

    public ShopPanel Shop => Component<ShopPanel>();

    /// <summary>The server room shown between the mining column and the menu bar while no panel covers it.</summary>
    public Scenes.Floor.FarmFloor Floor => Component<Scenes.Floor.FarmFloor>();

    public BuyMultiplicatorButton Multiplier => Component<BuyMultiplicatorButton>();

    /// <summary>The balance of the list's currency shown beside the tabs of the special upgrades.</summary>
    public SceneObject ShopBalance => Component<ShopBalance>().Owner;

    public GooglePlayServiceManager PlayStrip => Component<GooglePlayServiceManager>();

    public PlayScreens PlayScreens => Component<PlayScreens>();

    public OptionsPanel Options => Component<OptionsPanel>();

    private FarmHeader Header => Component<FarmHeader>();

    /// <summary>One tap of the mining button.</summary>
    public void Mine() => Click(MineButton);

    /// <summary>Opens the shop through its menu button when it is closed, then chooses the list's tab.</summary>
    public void OpenShop(ShopList list)
    {
        if (!Shop.IsOpen)
        {
            Click(Shop.item.toggle);
        }

        Click(Shop.tabs[(int)list]);
        Host.RunFrames(2);
    }

    public void CloseShop() => Click(Shop.item.closeButton!);

    /// <summary>The row of the buildings list showing building <paramref name="index"/>; null when it is not shown.</summary>
    public BuildingListItemView? BuildingRow(int index) =>
        (BuildingListItemView?)Component<BuildingListManager>().buildingControler.RowFor(index);

    /// <summary>The row of an upgrade list (ordinary or special) showing upgrade <paramref name="index"/>.</summary>
    public UpgradeListItemView? UpgradeRow(ShopList list, int index)
    {
        var manager = Component<UpgradeListManager>();
        var view = list == ShopList.Special ? manager.upgradeController_spe : manager.upgradeController;
        return (UpgradeListItemView?)view.RowFor(index);
    }

    /// <summary>Presses the buy button of the buildings row showing building <paramref name="index"/>.</summary>
    public void Buy(int index) => Click(BuildingRow(index)?.buyButton ?? throw new InvalidOperationException($"no row shows building {index}"));

    /// <summary>Opens the options with the gear of the header.</summary>
    public void OpenOptions() => Click(HeaderButton(OptionsMenu.ButtonName));

    /// <summary>The header's button named <paramref name="name"/> (options, key overview …).</summary>
    public Button HeaderButton(string name) => Named<Button>(Header.Owner, name);

    /// <summary>Presses the options' button of a language.</summary>
    public void ChooseLanguage(string language) =>
        Click(Components<LanguageChangeButton>(Options.Owner).Single(b => b.langueSystem == language).Owner.GetComponent<Button>()!);

    /// <summary>A label of the options panel by its name there, such as its title.</summary>
    public Label OptionsLabel(string name) => Named<Label>(Options.Owner, name);

    /// <summary>A part of the options panel by its name there: a row, a button, the save window.</summary>
    public SceneObject OptionsPart(string name) => Named<RectTransform>(Options.Owner, name).Owner;

    /// <summary>The caption of a button.</summary>
    public static string Caption(Button button)
    {
        ArgumentNullException.ThrowIfNull(button);
        return button.Owner.GetComponentInChildren<Label>()!.Text;
    }

    /// <summary>Presses the menu bar's button of the panel named <paramref name="panel"/>, as a player would.</summary>
    public void OpenMenu(string panel)
    {
        var item = Component<Menu.MenuSystem>().Items.FirstOrDefault(i => i.toggle.Owner.Name == panel) ?? throw new InvalidOperationException("the menu bar has no " + panel);
        if (!item.IsOpen)
        {
            Click(item.toggle);
            Host.RunFrames(1);
        }
    }

    public Menu.MenuItem MenuItem(string panel) => Component<Menu.MenuSystem>().Items.First(i => i.toggle.Owner.Name == panel);

    public QuestListManager Quests => Component<QuestListManager>();

    /// <summary>The quest panel's tabs: the quests, then the December calendar.</summary>
    public Menu.SousMenuScollView QuestTabs => Quests.Owner.GetComponentInChildren<Menu.SousMenuScollView>(includeInactive: true)!;

    /// <summary>The calendar's tile of December <paramref name="day"/>.</summary>
    public ChrismasCalendarDay CalendarDay(int day) => Components<ChrismasCalendarDay>(Quests.Owner).First(d => d.calendarDay == day);

    /// <summary>The seasonal theme that colours the screen's background.</summary>
    public ThemeChangeCalendar Themes => Component<ThemeChangeCalendar>();

    /// <summary>The row of the quest list that shows quest <paramref name="index"/>, once the quest panel is open.</summary>
    public QuestListItemView? QuestRow(int index) =>
        Components<QuestListItemView>(Quests.Owner).FirstOrDefault(r => r.Model == States.Quests.All[index]);

    /// <summary>The row of the legendary shop that shows legendary upgrade <paramref name="index"/>, once the panel is open.</summary>
    public LegendaryUpgradeListItemView? LegendaryUpgradeRow(int index) =>
        Components<LegendaryUpgradeListItemView>(Host.Scene.Root).FirstOrDefault(r => r.Model == States.ListLegendary_Upgrade.Value[index]);

    /// <summary>Opens the Bonuses panel through its menu button on tab 0 (inventory), 1 (rechargeable) or 2 (shop).</summary>
    public void OpenBonuses(int tab)
    {
        OpenMenu(Halvex.Scenes.Bonus.BonusMenu.ObjectName);
        var tabs = MenuItem(Halvex.Scenes.Bonus.BonusMenu.ObjectName).panel.GetComponentInChildren<Menu.SousMenuScollView>()!;
        Click(tabs.menu[tab].button);
        Host.RunFrames(2);
    }

    /// <summary>The shop row selling the bonus named <paramref name="name"/>, once the shop tab is open.</summary>
    public BonusShopListItemView BonusShopRow(string name) =>
        Components<BonusShopListItemView>(Host.Scene.Root).First(r => r.Model?.BonusSo?.Name == name);

    /// <summary>The inventory row of the bonus named <paramref name="name"/>; null when none shows it.</summary>
    public BonusInventaireListItemView? InventoryRow(string name) =>
        Components<BonusInventaireListItemView>(Host.Scene.Root).FirstOrDefault(r => r.Model?.Bonus?.Name == name && r.Owner.ActiveInHierarchy);

    /// <summary>The row of rechargeable bonus <paramref name="index"/>, once its tab is open.</summary>
    public RechargeableBonusListItemView RechargeableRow(int index) =>
        Components<RechargeableBonusListItemView>(Host.Scene.Root).First(r => r.Model == States.Powers.Records[index]);

    /// <summary>The card that shows the tooltip the pointer rests on.</summary>
    public Ui.Info.ToolTipCard ToolTipCard => Component<Ui.Info.ToolTipCard>();

    /// <summary>Every tooltip of the game screen, shown or not, by the title key it explains.</summary>
    public Ui.Info.ToolTips ToolTip(string titleKey) =>
        Components<Ui.Info.ToolTips>(Host.Scene.Root).FirstOrDefault(t => t.localizationKey_Title == titleKey && t.Owner.ActiveInHierarchy)
        ?? throw new InvalidOperationException("no tooltip on screen explains " + titleKey);

    /// <summary>Moves the pointer onto the middle of <paramref name="part"/> and leaves it there.</summary>
    public void Rest(Component part)
    {
        ArgumentNullException.ThrowIfNull(part);
        Host.MovePointer(part.Owner.GetComponent<RectTransform>()!.Rect.Center);
        Host.RunFrames(1);
    }

    /// <summary>What the information popup's title says now.</summary>
    public string PopupTitle => PopUpManager.Instance(Host.Context)!.InfoPopup.Title.Text;

    /// <summary>Opens the statistics through the menu bar on tab <paramref name="tab"/>: 0 figures, 1 chart, 2 achievements, 3 credits.</summary>
    public void OpenStatistics(int tab)
    {
        OpenMenu(StatisticsMenu.ObjectName);
        Click(Named<Button>(StatisticsPanel, "Tab" + tab));
        Host.RunFrames(1);
    }

    /// <summary>What a row of the statistics' figures shows, by the row's name (TimePlayed, Mines, BestYield…).</summary>
    public string StatisticsFigure(string row)
    {
        var value = Parts.StatisticsFigures.Values[row];
        return value is Label label ? label.Text : ((Engine.Ui.RichText.RichTextLabel)value).Text;
    }

    public HistoryChart StatisticsChart => Component<HistoryChart>();

    public AchievementRows StatisticsAchievements => Component<AchievementRows>();

    /// <summary>The text of the credits as the statistics show it.</summary>
    public string CreditsText => Component<Ui.Info.CreditText>().credit.Text;

    private SceneObject StatisticsPanel => Parts.Statistics.panel;

    /// <summary>
    /// Climbs one prestige level through the prestige panel and its confirmation, once the farm is worth the
    /// next level, and runs until the reset is over.
    /// </summary>
    public void MoveUpPrestige()
    {
        var game = GameLoading.GameOf(Host);
        var level = States.currentPrestige.Value + 1;
        States.Farm.Restore(new BigDouble(Session.Content.Prestiges.LesPrestiges[level].BuildFarmValue), States.cryptoValue.Value);
        Host.RunFrames(1);
        OpenMenu(Prestige.PrestigeMenu.ObjectName);
        var panel = Component<Prestige.PrestigePanel>();
        panel.nextButtonPrestige.Click();
        panel.buttonUpgradePrestige.Click();
        PopUpManager.Instance(Host.Context)!.confirmPopup.Yes();
        if (!Host.RunUntil(() => States.currentPrestige.Value == level && !game.Raz_workInProgress && game.gameTransition?.IsShown != true, 2000))
        {
            throw new InvalidOperationException("the prestige move did not end");
        }
    }

    /// <summary>What the information popup says now.</summary>
    public string PopupText => PopUpManager.Instance(Host.Context)!.InfoPopup.descrip1!.Text;

    public void Click(UiWidget widget)
    {
        ArgumentNullException.ThrowIfNull(widget);
        Host.Click(widget.Rect.Center);
    }

    /// <summary>Presses and releases <paramref name="widget"/> <paramref name="count"/> times between two frames, as a fast finger does, then runs the frame.</summary>
    public void TapBetweenFrames(UiWidget widget, int count)
    {
        ArgumentNullException.ThrowIfNull(widget);
        for (var i = 0; i < count; i++)
        {
            Host.PointerDown(widget.Rect.Center);
            Host.PointerUp();
        }

        Host.RunFrames(1);
    }

    /// <summary>Drives the game screen another rig has loaded on <paramref name="host"/>; the host stays the rig's.</summary>
    public static GameScreen Of(HeadlessHost host) => new(host ?? throw new ArgumentNullException(nameof(host)), ownsHost: false);

    public void Dispose()
    {
        if (ownsHost)
        {
            Host.Dispose();
        }
    }

    private T Component<T>(bool includeInactive = true)
        where T : Component =>
        Host.Scene.Root.GetComponentInChildren<T>(includeInactive) ?? throw new InvalidOperationException("the game screen has no " + typeof(T).Name);

    private static List<T> Components<T>(SceneObject root)
        where T : class
    {
        var found = new List<T>();
        root.GetComponentsInChildren(found);
        return found;
    }

    private static T Named<T>(SceneObject root, string name)
        where T : Component =>
        Components<T>(root).FirstOrDefault(c => c.Owner.Name == name) ?? throw new InvalidOperationException($"no {typeof(T).Name} named {name}");
}
