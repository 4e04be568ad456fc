/*
 * Builds the game screen in one pass and returns the parts its caller keeps. Build makes the
 * canvas, then private helpers add the header, the mining column, the menu with its panels, and
 * the options and rewards; a separate Game object carries production, play services and the game's
 * life. The components mostly meet through the shared state objects of session.Content.GameStates.
 * Two holders, flights and run, are handed out early and bound later, in AttachOptionsAndRewards
 * and AttachLifecycle. Order matters twice: steps use what earlier ones made, and later canvas
 * children are drawn above earlier ones.
 */
using System.Numerics;
using Halvex.Core.State;
using Halvex.Engine.Graphics;
using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.Lifecycle;
using Halvex.Localization;
using Halvex.Services.Online;
using Halvex.Menu;
using Halvex.Offline;
using Halvex.Prestige;
using Halvex.Promo;
using Halvex.Scenes.Bonus;
using Halvex.Scenes.Rewards;
using Halvex.Services.Bugs;
using Halvex.Shop;
using Halvex.Tool;
using Halvex.Tutorial;
using Halvex.Ui;
using Halvex.Ui.Icons;
using Halvex.Ui.Info;

namespace Halvex.Scenes;

/// <summary>
/// Composes the game screen: the header with the balances, the mining column on the left, the farm list on
/// the right, and the components of production, crypto value, play services and updates, each wired to
/// its state objects by name.
/// </summary>
public static class GameScene
{
    public const string SceneName = "game";

    // The play buttons at the header's right end, one over the other so the balances keep their room in a narrow
    // window; the sign-in one stands alone while signed out.
    private const float PlayButtonWidth = 150;
    /// <summary>
    /// Two buttons and the gap of 4 between them make the strip 2 × 30 + 4 = 64 high, which fits
    /// the header's 80.
    /// </summary>
    private const float PlayButtonHeight = 30;
    private const float PlayStripWidth = PlayButtonWidth;

    // The money and its yield, then the prestige ring, then two columns of balances.
    private const float MoneyWidth = 320;
    /// <summary>
    /// 76 + 320 + 80 = 476. The prestige ring starts at 76 + 320 + 12 = 408, so it has 68 units
    /// before the first column of balances; a wider money label moves the ring and both columns
    /// along with it.
    /// </summary>
    private const float BalancesLeft = 76 + MoneyWidth + 80;

    /// <summary>
    /// Throws on a null scene or session before anything is created. A new panel that needs the
    /// menu belongs after BuildFarm, and one that must stay below messages and questions belongs
    /// before PopupFactory.Build.
    /// </summary>
    public static GameScreenParts Build(Scene scene, GameSession session)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(session);
        var states = session.Content.GameStates;
        var texts = session.Texts;
        scene.CreateObject("Localization").AddComponent(new LocalizationManager(texts));

        // Registered before the mining button, which asks the engine for it when it is built.
        VibrationService.For(scene.Context);

        var canvas = UiFactory.Canvas(scene);
        var background = UiFactory.Image(canvas.Owner, "Background", UiTheme.Background);
        background.Transform.Fill();
        var (header, moneyIcon, ring, multiplier, balances) = BuildHeader(canvas.Owner, states, texts, session.Content.Prestiges);
        var button = BuildMining(canvas.Owner, texts);
        // BuildMining returns just the button, so the column is found again as the button's
        // parent. Putting another object between the two would attach the terminal, the mining
        // logic and the bonus strip to that object instead.
        var terminal = TerminalOnGameScreen.Attach(button.Owner.Parent!, states, texts, session.Play);
        MiningOnGameScreen.Attach(button.Owner.Parent!, button, terminal.Terminal, session);
        RunningBonusStrip.Attach(button.Owner.Parent!, states, texts);
        // The reward layer and the game routine are made after the panels that use them: bound below once they exist.
        var flights = new Late<RewardAnimationManager>();
        // Bound at the end of AttachLifecycle, once the Game component exists. The prestige menu
        // receives this holder during BuildFarm, so it has no game to work with while it is being
        // built and may ask for one only later.
        var run = new Late<Game>();
        var farm = BuildFarm(canvas.Owner, session, flights, run);
        var menu = farm.Menu;
        var quests = QuestPanel.Attach(canvas.Owner, menu, states, texts, session.Content.Seasons, flights);
        // The theme calendar recolours the menu bar through its Image, so the bar's object has to
        // carry one.
        var bottom = menu.bar.Owner.GetComponent<Image>()!;
        // The default theme copies the colours that the background, header and menu bar have at
        // this moment, so all three must exist and still wear their starting colours. SeasonDate
        // takes the day first, as (31, 12) shows: the default theme runs from 1 January to 31
        // December and covers the whole year.
        canvas.Owner.AddComponent(new ThemeChangeCalendar
        {
            themeList = session.Content.Seasons.Themes,
            HighMenu = header,
            BottomeMenu = bottom,
            Background = background,
            defaultTheme = new ThemeBackGround("default", background.Color, header.Color, bottom.Color, new SeasonDate(1, 1), new SeasonDate(31, 12)),
        });
        var tutorial = TutorialPanel.Attach(canvas.Owner, menu, texts, session.Content.Tutorial);
        BugReportPanel.Attach(canvas.Owner, menu, texts, BugTrackerSettings.From(scene.Context.Settings));
        var (statistics, figures) = Statistics.StatisticsMenu.Attach(canvas.Owner, menu, states, texts, session.PlayService, session.Content.Credits);

        var game = scene.CreateObject("Game");
        // Kept in a variable because production, the play strip, the options' online section and
        // the Game component all take this same instance.
        var playService = game.AddComponent(new GooglePlayService { signInState = states.PlaySignIn, service = session.Play });
        game.AddComponent(new InitializeVarelServices());
        game.AddComponent(new AutoUpdater());
        // MoneyValueManager, PrestigeFormule and RendementManager are all given states.Farm, and
        // the last two also share states.cryptoValue. They have no reference to one another, so
        // handing one of them a separate state object would cut it off from the others.
        game.AddComponent(new MoneyValueManager
        {
            param = session.Content.Parametres,
            farm = states.Farm,
            cryptoValueBonus = states.ListCryptoValueBonus,
            offlineCapacity = states.OfflineCapacity,
            tempsHorsLigneBonus = states.tempsHorsLigneBonus,
            prestigeListSO = session.Content.Prestiges,
            currentPrestige = states.currentPrestige,
        });
        game.AddComponent(new PrestigeFormule
        {
            listBatimentJoueur = states.ListBuilding,
            cryptoValue = states.cryptoValue,
            currentPrestige = states.currentPrestige,
            farm = states.Farm,
            bonusempire = states.ListBonusEmpire,
            totalcrypto = states.totalCrypto,
        });
        // Kept because the header's multiplier label is filled from this component. That label was
        // made in BuildHeader, long before production existed, which is why HeaderBonusValue is
        // added afterwards and not together with the other header components.
        var production = game.AddComponent(new RendementManager
        {
            farm = states.Farm,
            cryptoValue = states.cryptoValue,
            money = states.Money,
            build = states.ListBuilding,
            legendaryBuild = states.ListLegendaryBuilding,
            lesbonus = states.lesBonusActifs,
            BonusAdsActived = states.BonusAdsActived,
            ListBonusRendement = states.ListBonusRendement,
            cumuleMoney = states.cumuleMoney,
            GPSID = playService,
            bonusPrestige = states.pourcentPrestigeBonus,
            multiplicateur = states.multiplicateur,
            IdleMode = states.IdleMode,
            IdleModeBonus = states.IdleModeBonus,
            RAZRendement = states.RAZRendement,
            NbrRAZ = states.nbrRAZ,
        });
        // Beside the yield it explains, once the production that computes the factor exists.
        header.Owner.AddComponent(new HeaderBonusValue { BonusValueUI = multiplier, production = production });
        // Created here but started by Game: it travels in ScreenParts to the list of startable
        // elements.
        var income = game.AddComponent(new Economy.RecentIncome { states = states });
        BuildPlayStrip(header.Owner, playService, states, texts);
        var playScreens = canvas.Owner.AddChild("PlayScreens");
        playScreens.AddComponent(new RectTransform()).Fill();
        // online may be null, which means a session without the online part. The score is passed
        // as the running total of money, not as the current balance, so spending does not lower
        // it.
        playScreens.AddComponent(new PlayScreens { service = session.PlayService, texts = texts, online = session.Online, liveScore = states.cumuleMoney.Total });
        // Binds flights, which the quest, bonus and promo code panels already hold. It needs the
        // header's money icon, balances and ring as landing places for the flying icons, so it
        // cannot run before BuildHeader.
        var (rewards, options, sponsor) = AttachOptionsAndRewards(canvas.Owner, header.Owner, menu, moneyIcon, balances, button, ring, session, texts, flights);
        // Takes the content's States, unlike most components here, which take single states out of
        // GameStates.
        game.AddComponent(new AchievementWatcher { service = session.PlayService, states = session.Content.States });
        AchievementNotice.Attach(terminal.Area.Owner, session.PlayService, texts);

        // Last, so messages and questions are drawn above every screen.
        var popups = PopupFactory.Build(canvas.Owner, texts);
        // Attached after the popups, so that a tooltip can be read above an open message.
        ToolTipCard.Attach(canvas.Owner, texts);
        // Lives in the popup layer and takes the sponsor break, so it needs both the popups and
        // the result of AttachOptionsAndRewards.
        OffLinePanelBuilder.Attach(popups, texts, states, sponsor);
        DesktopNotifications.Attach(canvas.Owner);
        // Comes last because Game takes parts from nearly every step above, and because the
        // loading cover it attaches has to lie over all that is already on the canvas.
        AttachLifecycle(game, canvas.Owner, session, new ScreenParts(farm, options, ring, tutorial, quests, income, playService, rewards), run);
        return new GameScreenParts(canvas, menu, terminal, options, statistics, figures);
    }

    /// <summary>
    /// The game's life: the loading cover over everything, and <see cref="Game"/>, which loads the save and then
    /// starts the shop lists. Everything else of the screen is built before, so it is in place when the load runs.
    /// </summary>
    private static void AttachLifecycle(SceneObject game, SceneObject canvas, GameSession session, ScreenParts parts, Late<Game> run)
    {
        var farm = parts.Farm;
        var options = parts.Options;
        var batteries = farm.Batteries;
        var (prestigePanel, raz) = farm.Prestige;
        var bonuses = farm.Bonuses;
        var rewards = parts.Rewards;
        // The batteries have three roles: they are added to the options panel here, and appear
        // below among both the startable and the resettable elements of Game.
        options.Add(batteries);
        options.Add(parts.Ring);
        var version = UiFactory.Label(options.panel, "Version", string.Empty, UiTheme.TextSmall, UiTheme.MutedText, TextAlign.Right);
        // Positions count from the top left with y growing downwards, so Vector2.One as anchor and
        // pivot pins the label's bottom right corner to the panel's, and the negative offsets move
        // it inwards. The text stays empty here; the label itself goes to Game as versionJeu.
        version.Transform.Place(Vector2.One, new Vector2(-3 * UiTheme.Grid, -UiTheme.Grid), new Vector2(160, 20), Vector2.One);
        var states = session.Content.GameStates;
        var cover = GameTransition.Attach(canvas);
        // An element that must start with the game has to be listed in startableElements, and one
        // that a reset must clear in resetableElement as well. Just the ordinary buildings, the
        // ordinary upgrades and the batteries are in both: the legendary lists, the quests and the
        // bonus inventory are started but are not in the reset list.
        var lifecycle = game.AddComponent(new Game(session.Content, session.Texts)
        {
            gameTransition = cover,
            buildingListManager = farm.Shop.Buildings,
            listOption = options,
            startableElements = [farm.Shop.Upgrades, farm.Shop.Buildings, farm.Legendary.Upgrades, farm.Legendary.Buildings, batteries, raz, prestigePanel, rewards.DoubleYield, parts.Income, parts.Quests, .. QuestCounterFeed.AllOf(session.Content), .. states.Statistics.Feeds(states.nbrBatimentAcheter, states.nbrUpgradeBuy, states.currentPrestige), bonuses.Inventory, bonuses.Rechargeable],
            resetableElement = [farm.Shop.Buildings, farm.Shop.Upgrades, batteries],
            playService = parts.PlayService,
            versionJeu = version,
            starterBuildingUnits = 1,
            tutorial = parts.Tutorial,
        });
        game.AddComponent(new Statistics.StatisticsRecorder { statistics = states.Statistics, money = states.Money, rendement = states.rendement, game = lifecycle });
        // From here on the prestige menu can reach the game through the holder it was given in
        // BuildFarm.
        run.Bind(lifecycle);
        SaveOptionsSection.Attach(options, lifecycle, session.Texts);
        // Without an online part, the online options section and the cloud saves are left out, and
        // the game keeps its other features.
        if (session.Online is { } online)
        {
            OnlineOptionsSection.Attach(options, online, parts.PlayService, session.Texts);
            game.AddComponent(new CloudSaves { online = online, game = lifecycle, texts = session.Texts });
        }

        // Added with or without an online part, since the answers belong to the session itself and
        // not to session.Online.
        game.AddComponent(new OnlinePump { answers = session.OnlineAnswers });
        game.AddComponent(new DroppedSaveImport { game = lifecycle });
    }

    /// <summary>The gear button left of the play strip, the options panel, and coins that fly to the money.</summary>
    private static (RewardsMenu Rewards, OptionsPanel Options, SponsorBreak Sponsor) AttachOptionsAndRewards(SceneObject canvas, SceneObject header, MenuSystem menu, RectTransform moneyIcon, (RectTransform Premium, RectTransform Tickets) balances, Button mine, PrestigeUI ring, GameSession session, LocalizationSystem texts, Late<RewardAnimationManager> flights)
    {
        // The 16 is the play strip's own margin from the header's right end. Adding the strip's
        // 150 and one grid step puts the gear just left of the strip, so a change of
        // PlayButtonWidth moves the gear too.
        var options = OptionsMenu.Attach(canvas, header, session.Content.GameStates.Options, session.Content.GameStates.Panels, texts, gearOffset: 16 + PlayStripWidth + UiTheme.Grid);
        // Lies ControlHeight + 4 + one grid step further left than the gear, which leaves the gear
        // its place between this button and the play strip.
        KeyOverview.Attach(canvas, header, menu, texts, offset: 16 + PlayStripWidth + UiTheme.ControlHeight + 4 + (2 * UiTheme.Grid));
        OptionsMenu.ShakeOnVibration(mine);
        var states = session.Content.GameStates;
        // Made before the rewards menu, which takes it as an argument. That puts it below the
        // layers attached afterwards, hence the change of sibling index at the end of this method.
        var sponsor = SponsorBreakOverlay.Attach(canvas, texts);
        var rewards = RewardsMenu.Attach(canvas, menu, states, texts, session.Icons, sponsor, new Halvex.Bonus.BonusDescriptions(session.Content.Bonuses, texts).Of, flights);
        // Each pair joins an icon name to the place on the header where that icon lands; money has
        // its own two arguments. The ring stands for the prestige coins and must carry a
        // RectTransform.
        flights.Bind(RewardLayer.Attach(
            canvas,
            moneyIcon,
            states.Money,
            // To the header's balances, always on screen: a quest or the bonus shop pays while the Rewards panel is closed.
            (IconNames.Premium, balances.Premium),
            (IconNames.WheelTicket, balances.Tickets),
            (IconNames.PrestigeCoins, ring.Owner.GetComponent<RectTransform>()!)));

        // Over the panels and the flying icons; only the popups come above it, until a break starts.
        sponsor.Owner.SetSiblingIndex(canvas.Children.Count - 1);
        return (rewards, options, sponsor);
    }

    /// <summary>
    /// Returns, besides the panel, the pieces that later steps need: the money icon, the ring and
    /// two balances as targets for flying rewards, and the multiplier label, which stays empty
    /// until production exists.
    /// </summary>
    private static (Image Panel, RectTransform MoneyIcon, PrestigeUI Ring, Label Multiplier, (RectTransform Premium, RectTransform Tickets) Balances) BuildHeader(SceneObject canvas, GameStates states, LocalizationSystem texts, SO.PrestigeListSO prestiges)
    {
        var header = UiFactory.Panel(canvas, "Header");
        header.Transform.TopStrip(80, 16, 16, 16);
        var moneyIcon = UiFactory.Image(header.Owner, "Dollars", Color.White, "Dollars").Transform;
        moneyIcon.Place(new Vector2(0, 0.5f), new Vector2(20, 0), new Vector2(44, 44));
        // FarmHeader starts with both of its texts marked as changed, so its first Update replaces
        // this "0" and the empty yield below.
        var money = UiFactory.Label(header.Owner, "Money", "0", 34, GameColors.Money);
        money.Bold = true;
        // The icon takes 20 to 64, and 12 units of space give the left edge of 76. Vertically the
        // money fills 8 to 48 and the yield 48 to 72, inside the header's 80.
        money.Transform.Place(Vector2.Zero, new Vector2(76, 8), new Vector2(MoneyWidth, 40));
        var perSecond = UiFactory.Label(header.Owner, "PerSecond", string.Empty, UiTheme.TextBody, UiTheme.MutedText);
        perSecond.Overflow = TextOverflow.Shrink;
        perSecond.Transform.Place(Vector2.Zero, new Vector2(78, 48), new Vector2(MoneyWidth, 24));
        var bonusValue = UiFactory.Label(header.Owner, "BonusValue", string.Empty, UiTheme.TextBody, GameColors.Heat, TextAlign.Right);
        bonusValue.Bold = true;
        // Shares the yield's row: 76 + 320 − 98 = 298, and with its width of 98 it ends at 396,
        // exactly under the right edge of the money. Being right-aligned, a longer multiplier
        // grows towards the left.
        bonusValue.Transform.Place(Vector2.Zero, new Vector2(76 + MoneyWidth - 98, 48), new Vector2(98, 24));
        ToolTips.On(bonusValue.Owner, "TOOLTIP_MULTIPLIER_TITLE", "TOOLTIP_MULTIPLIER_DESC");
        ToolTips.On(perSecond.Owner, "TOOLTIP_YIELD_TITLE", "TOOLTIP_YIELD_DESC");
        // The last argument is a function, so the meaning of the group name follows the balance at
        // the time it is called, not the balance while the screen is being built.
        ToolTips.On(money.Owner, "TOOLTIP_MONEY_TITLE", "TOOLTIP_MONEY_DESC", () => Autre.Convert.GroupNameMeaning(states.Money.Value));
        var ring = PrestigeRing.Attach(header.Owner, 76 + MoneyWidth + 12, prestiges, states.currentPrestige, states.buildFarmValue);
        // The four balances form a grid. The columns start at 476 and 628, the width of 148 plus a
        // gap of 4; the rows start at 10 and 42, the height of 28 plus the same gap.
        var premiumBalance = Balance(header.Owner, "Premium", BalancesLeft, 10);
        var tickets = Balance(header.Owner, "Tickets", BalancesLeft, 42);
        var prestigeCoins = Balance(header.Owner, "PrestigeCoins", BalancesLeft + 152, 10);
        var cryptoValue = Balance(header.Owner, "CryptoValue", BalancesLeft + 152, 42);
        // The FeedBackText is added to the premium label's own object while this initializer runs,
        // so the label must already exist; the other three balances get none.
        header.Owner.AddComponent(new HeaderBalances
        {
            premium = states.Premium,
            tickets = states.Tickets,
            prestigeMoney = states.PrestigeMoney,
            waitMoneyPrestige = states.PrestigeWinnings.Waiting,
            cryptoValue = states.cryptoValue,
            rendementMoneySpeUI = premiumBalance,
            premiumFeedback = premiumBalance.Owner.AddComponent(new FeedBackText { text = premiumBalance }),
            nbrTicketUI = tickets,
            prestigeMoney_UI = prestigeCoins,
            CryptoValueUI = cryptoValue,
        });
        ToolTips.On(prestigeCoins.Owner, "TOOLTIP_PRESTIGE_COINS_TITLE", "TOOLTIP_PRESTIGE_COINS_DESC");
        ToolTips.On(cryptoValue.Owner, "TOOLTIP_CRYPTO_VALUE_TITLE", "TOOLTIP_CRYPTO_VALUE_DESC");
        header.Owner.AddComponent(new FarmHeader
        {
            money = states.Money,
            rendement = states.rendement,
            IdleMode = states.IdleMode,
            moneyText = money,
            rendementText = perSecond,
            texts = texts,
        });
        return (header, moneyIcon, ring, bonusValue, (premiumBalance.Transform, tickets.Transform));
    }

    /// <summary>One of the small balances between the prestige ring and the header's buttons.</summary>
    private static Engine.Ui.RichText.RichTextLabel Balance(SceneObject header, string name, float x, float y)
    {
        // One line without wrapping, because the box is 28 high and the next row begins 4 units
        // below it.
        var label = Shop.ShopWidgets.Text(header, name, UiTheme.TextBody, UiTheme.Text);
        label.WordWrap = false;
        label.TopLeft(x, y, 148, 28);
        return label;
    }

    private static Button BuildMining(SceneObject canvas, LocalizationSystem texts)
    {
        var column = UiFactory.Panel(canvas, "Mining");
        // 112 leaves room for the header: its margin of 16, its height of 80 and another 16 of
        // space.
        column.Transform.Fill(16, 112, 0, 16);
        // Ends the horizontal stretch that Fill set up, so that SizeDelta.X becomes the real
        // width. The height still stretches with the window, which is why the Y values from Fill
        // are carried over unchanged in the next two steps.
        column.Transform.AnchorMax = new Vector2(0, 1);
        column.Transform.SizeDelta = new Vector2(380, column.Transform.SizeDelta.Y);
        // The position is that of the column's middle: half of the 380 width is 190, so the left
        // edge stays at the margin of 16.
        column.Transform.AnchoredPosition = new Vector2(16 + 190, column.Transform.AnchoredPosition.Y);
        var button = UiFactory.Button(column.Owner, "Mine", string.Empty, UiTheme.AccentButtonColors).Localize(texts, "BUTTON_MINE");
        // The upper half of the column; the terminal takes the lower half.
        button.Transform.Place(new Vector2(0.5f, 0.27f), Vector2.Zero, new Vector2(220, 220), new Vector2(0.5f, 0.5f));
        // Half of the button's side of 220, which turns the square into a circle; change the two
        // together.
        button.Transform.Owner.GetComponent<Image>()!.CornerRadius = 110;
        UiFactory.Image(button.Owner, "Coin", Color.White, "bitcoin").Transform.Place(new Vector2(0.5f, 0.38f), Vector2.Zero, new Vector2(96, 96));
        // Counts on the button having a caption although it was created with an empty text;
        // Localize supplies the words.
        button.Caption!.Transform.Place(new Vector2(0.5f, 0.78f), Vector2.Zero, new Vector2(160, 36));
        return button;
    }

    /// <summary>The menu bar on the right and its panels beside the mining column: the shop, open at start, the bonuses and the promo codes.</summary>
    private static FarmPanels BuildFarm(SceneObject canvas, GameSession session, Late<RewardAnimationManager> flights, Late<Game> run)
    {
        var states = session.Content.GameStates;
        // Comes first because the shop and the legendary, prestige, battery, bonus and promo code
        // panels below all take the menu as an argument.
        var menu = MenuSystem.Attach(canvas, new MenuStates(states.Panels, states.HasSFX, states.SFXvalue), session.Texts);
        Floor.FarmFloor.Attach(canvas, states, session.Content.Buildings.Value, session.Texts);
        // One wiring serves both the shop and the legendary panel, so the two work from the same
        // content and texts.
        var wiring = ShopWiring.From(session.Content, session.Texts);
        var shop = ShopMenu.Attach(canvas, wiring, menu);
        var legendary = LegendaryPanel.Attach(canvas, menu, wiring);
        var prestige = PrestigeMenu.Attach(canvas, menu, session.Texts, session.Content, run);
        var batteries = BatteryMenu.Attach(canvas, states, menu, session.Texts, session.Content.Batteries, session.Content.ButtonColors);
        var bonuses = BonusMenu.Attach(canvas, menu, session.Content, session.Texts, flights);
        var promo = CodePromoPanel.Attach(canvas, menu, states, session.Texts, flights);
        return new FarmPanels(menu, shop, legendary, prestige, batteries, bonuses, promo);
    }

    private static void BuildPlayStrip(SceneObject header, GooglePlayService playService, GameStates states, LocalizationSystem texts)
    {
        var strip = UiFactory.Container(header, "Play");
        strip.Place(new Vector2(1, 0.5f), new Vector2(-16, 0), new Vector2(PlayStripWidth, (2 * PlayButtonHeight) + 4));
        // The connected and disconnected stacks both fill the strip and so lie on top of each
        // other; GooglePlayServiceManager receives both, to show the one that fits the sign-in
        // state.
        var connected = UiFactory.Stack(strip.Owner, "Connected", StackDirection.Vertical, 4);
        connected.Transform.Fill();
        var leaderboard = UiFactory.Button(connected.Owner, "Leaderboard", string.Empty).Localize(texts, "PLAY_LEADERBOARD_TITLE");
        leaderboard.Sized(PlayButtonWidth, PlayButtonHeight);
        var achievements = UiFactory.Button(connected.Owner, "Achievements", string.Empty).Localize(texts, "PLAY_ACHIEVEMENTS_TITLE");
        achievements.Sized(PlayButtonWidth, PlayButtonHeight);
        var disconnected = UiFactory.Stack(strip.Owner, "Disconnected", StackDirection.Vertical, 4);
        disconnected.Transform.Fill();
        disconnected.Alignment = UiAlign.Center;
        var signIn = UiFactory.Button(disconnected.Owner, "SignIn", string.Empty).Localize(texts, "PLAY_SIGN_IN");
        signIn.Sized(PlayButtonWidth, UiTheme.ControlHeight);
        // Follows states.signIn, while GooglePlayService was given states.PlaySignIn: these are
        // two separate states, so do not swap one for the other.
        strip.Owner.AddComponent(new GooglePlayServiceManager
        {
            GPS = playService,
            panelCo = connected.Owner,
            panelDeco = disconnected.Owner,
            leaderBoardButton = leaderboard,
            AchiviementButton = achievements,
            connectButton = signIn,
            signInBool = states.signIn,
        });
    }

    /// <summary>The panels of the menu bar, kept as they are built.</summary>
    private sealed record FarmPanels(MenuSystem Menu, ShopParts Shop, (LegendaryUpgradeListManager Upgrades, LegendaryBuildingListManager Buildings) Legendary, (PrestigePanel Panel, ResetBonusGame Raz) Prestige, BuyBatteryPanel Batteries, BonusMenu Bonuses, CodePromoMenu Promo);

    /// <summary>What the game's life starts, resets and is shown in, kept as the screen is built.</summary>
    private sealed record ScreenParts(FarmPanels Farm, OptionsPanel Options, PrestigeUI Ring, TutorialPanel Tutorial, QuestListManager Quests, Economy.RecentIncome Income, GooglePlayService PlayService, RewardsMenu Rewards);
}
