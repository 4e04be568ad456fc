/*
 * Builds the reward components on one canvas and wires them to state objects held by the rig, so a
 * test can act on a component and read the effect from the rig. The constructor prepares texts,
 * host, scene, notification tool, canvas and popups, in that order, before a component is added.
 * Each component builder then attaches its component with its fields already filled in and runs a
 * frame before returning it. Components built from the same rig share purses, flags and clock, so
 * what one does can be seen by another.
 */
using Halvex.Ads;
using Halvex.Economy;
using Halvex.Engine.Hosting;
using Halvex.Engine.Scenes;
using Halvex.Engine.Services;
using Halvex.Engine.Ui;
using Halvex.Engine.Ui.RichText;
using Halvex.Game.Tests.TestSupport;
using Halvex.Localization;
using Halvex.Menu;
using Halvex.SO;

namespace Halvex.Game.Tests.rewards;

/// <summary>
/// A headless screen for the reward components: a canvas with the popup layer, a manual UTC clock with a local
/// offset, a recording notification service and the state objects the rewards pay into.
/// </summary>
internal sealed class RewardRig : IDisposable
{
    public RewardRig(DateTime? startUtc = null, int seed = 1234)
        : this(startUtc, seed, null)
    {
    }

    /// <summary>The game started again after <paramref name="before"/> quit: same data folder and clock, fresh state objects.</summary>
    public RewardRig(RewardRig before)
        : this(null, 1234, before)
    {
    }

    /// <summary>
    /// Both public constructors end here. Property initialisers run before this body, which is why
    /// Notifications can already be used below.
    /// </summary>
    private RewardRig(DateTime? startUtc, int seed, RewardRig? before)
    {
        // Only the keys listed here have a text. Several tests compare against these words or look
        // things up by them, so changing one can break an assertion elsewhere.
        Texts = new LocalizationSystem
        {
            langagesTraduction = new()
            {
                ["English"] = new()
                {
                    ["[DAY_LAST]"] = "Day {0}",
                    ["[CHOOSE_CHEST]"] = "Choose a chest",
                    ["[NOTIF_DAILY_REWARD_FINISH_TITLE]"] = "Chest",
                    ["[NOTIF_DAILY_REWARD_FINISH_DESCRIPTION]"] = "A chest waits",
                    ["[NOTIF_ADS_FINISH_TITLE]"] = "x2 over",
                    ["[NOTIF_ADS_FINISH_DESCRIPTION]"] = "The x2 bonus ended",
                    ["[BONUS_X2_TEXT]"] = "x2 for {0}",
                    ["[BONUS_X2_RUNNING]"] = "x2 on, {0} left",
                    ["[BONUS_X2_WAIT]"] = "x2 for {0}, again in {1}",
                    ["[TRY_LUCK]"] = "Try your luck",
                    ["[ADS_ERROR_WHILE_SHOW]"] = "Skipped",
                    ["[ADS_ERROR_WHILE_SHOW_AN_ERROR_HAS_OCCURED]"] = "No reward",
                    ["[POPUP_OK]"] = "OK",
                },
            },
            CurrentLang = "English",
        };
        // The data directory and the clock are taken from the earlier rig when there is one. That
        // lets stored preferences and elapsed time carry over a restart, while purses and flags
        // start afresh.
        Host = new HeadlessHost(new HeadlessHostOptions
        {
            Content = new MemoryContent(),
            StartTimeUtc = startUtc ?? new DateTime(2026, 3, 2, 12, 0, 0, DateTimeKind.Utc),
            RandomSeed = seed,
            DataDirectory = before?.Host.DataDirectory,
            Clock = before?.Clock,
        });
        Host.LoadScene("Rewards", _ => { });
        // Set before any reward component exists, so they find the recording service. A test that
        // wants another service sets its own tool over this one before building its panel.
        Host.Context.Extras.Set(new AndroidNotificationTool(Notifications, Host.Clock));
        Canvas = UiFactory.Canvas(Host.Scene).Owner;
        // Needs the canvas from the line above as its parent, and the texts created first.
        Popups = PopupFactory.Build(Canvas, Texts);
        Host.RunFrames(1);
    }

    public HeadlessHost Host { get; }

    public ManualClock Clock => Host.Clock;

    public IPreferenceStore Preferences => Host.Context.Preferences;

    public LocalizationSystem Texts { get; }

    public SceneObject Canvas { get; }

    public PopUpManager Popups { get; }

    public RecordingNotifications Notifications { get; } = new();

    public ScriptedAdverts Adverts { get; } = new();

    public Purse Money { get; } = new(new BigDoubleSO("moneyPlayer"));

    public BigDoubleSO CumulMoney { get; } = new("cumuleMoney");

    /// <summary>
    /// Pays under the same counter name as the daily tests' gem purse; the panel tests pass this
    /// purse as the reward target and read the total here.
    /// </summary>
    public Purse Gems { get; } = new(new BigDoubleSO("moneySpePlayer"));

    public Purse Tickets { get; } = new(new BigDoubleSO("nbrTciket", 0, isInt: true));

    public BigDoubleSO CryptoValue { get; } = new("cryptoValue", 1);

    public BigDoubleSO Rendement { get; } = new("rendement");

    public BigDoubleSO AdvertsWatched { get; } = new("nbrPubRegarder");

    public BigDoubleSO WheelAdvertSpins { get; } = new("nbrLancerRoue");

    public BoolValueSO BonusAdsActived { get; } = new("BonusAdsActived");

    public BoolValueSO WheelAdsActived { get; } = new("BonusAdsWheelActived");

    public BoolValueSO HasReset { get; } = new("hasReset");

    /// <summary>
    /// This flag and the next start true, meaning the player may leave or close a panel. A reveal
    /// turns both false and must turn them back.
    /// </summary>
    public BoolValueSO CanDisablePanel { get; } = new("canDisablePanel", true);

    public BoolValueSO CanChangePanel { get; } = new("canChangePanel", true);

    /// <summary>
    /// Created on first read and then kept, because a property initialiser cannot refer to other
    /// instance members. Keeping the one object means the components built later all act on the
    /// same flags. Panels and Counts work the same way.
    /// </summary>
    public Ads.AdvertBonuses AdvertFlags => field ??= new(BonusAdsActived, WheelAdsActived);

    public PanelHold Panels => field ??= new(new BoolValueSO("hasOpenPanel"), CanChangePanel, CanDisablePanel);

    public RewardCounts Counts => field ??= new(AdvertsWatched, new BigDoubleSO("nbrRendementDoubler"), WheelAdvertSpins);

    public BoolValueSO Notify { get; } = new("activeNotifications", true);

    public ListBuildingValue Buildings { get; } = new("ListBuilding");

    /// <summary>
    /// True from the moment the popup begins to open, so a test need not wait for the opening to
    /// finish. Any other state, such as Hidden, gives false.
    /// </summary>
    public bool PopupShown => Popups.InfoPopup.State is PopupWindowState.Opening or PopupWindowState.Open;

    public void Dispose() => Host.Dispose();

    /// <summary>
    /// Builds a panel with three chests, each holding its button and its text on one object. The
    /// kinds are passed on in the order given.
    /// </summary>
    public DailyRewardPanel DailyPanel(params DailyRewardSO[] kinds)
    {
        var holder = Canvas.AddChild("Daily");
        var chests = Enumerable.Range(0, 3).Select(i =>
        {
            var chest = holder.AddChild("Chest" + i);
            // The button is created first because the chest component refers to it, and both sit
            // on the same scene object.
            return chest.AddComponent(new ChestReward { _openButton = chest.AddComponent(new Button()), rewardTxt = chest.AddComponent(new RichTextLabel()) });
        }).ToList();
        // ToList above has already built the chests once. Left as a lazy query, it would add three
        // new ones to the canvas each time it was read.
        var panel = holder.AddComponent(new DailyRewardPanel
        {
            tempsRestantTxt = holder.AddChild("Time").AddComponent(new Label()),
            currentDayTxt = holder.AddChild("Day").AddComponent(new Label()),
            chestRewards = chests,
            rewards = kinds,
            localizationSystem = Texts,
            hasReset = HasReset,
            panels = Panels,
            ActiveNotif = Notify,
        });
        // Gives the panel a frame to set itself up, so its labels and buttons are ready for the
        // caller.
        Host.RunFrames(1);
        return panel;
    }

    /// <summary>The ×2 advert of 60 + 10 minutes, offered again <paramref name="wait"/> seconds after its end when given; <paramref name="doubled"/> bonuses had before.</summary>
    public BonusAdsSystem DoubleYieldAdvert(IAdvertService? service = null, double? wait = null, double doubled = 0)
    {
        var holder = Canvas.AddChild("DoubleYield");
        var ads = holder.AddComponent(new BonusAdsSystem
        {
            service = service ?? Adverts,
            PubButton = holder.AddChild("Button").AddComponent(new Button()),
            Affichage = holder.AddChild("Label").AddComponent(new Label()),
            tempsBaseBonusAds = new DoubleValue("tempsBaseBonusAds", 3600),
            tempsBonusAddSup = new BigDoubleSO("tempsBonusAddSup", 600),
            tempsAttenteBonusAds = wait is { } seconds ? new DoubleValue("tempsAttenteBonusAds", seconds) : null,
            adverts = AdvertFlags,
            moneyPlayer = Money,
            cryptoValue = CryptoValue,
            counts = new RewardCounts(AdvertsWatched, new BigDoubleSO("nbrRendementDoubler", new BigDouble(doubled)), WheelAdvertSpins),
            build = Buildings,
            legendaryBuild = new ListBuildingValue("ListLegendaryBuilding"),
            hasReset = HasReset,
            activeNotifications = Notify,
            localizationSystem = Texts,
            cumulMoney = new Tally(CumulMoney),
        });
        // Called by hand before the first frame, as in the other advert builders, so the advert is
        // loaded when the test gets the component.
        ads.LoadAds();
        Host.RunFrames(1);
        return ads;
    }

    /// <summary>
    /// The payment and the follow-up are supplied by the test, which can record them. The prize
    /// text is the plain amount, so no unit or icon has to be expected.
    /// </summary>
    public RewardButton RewardButton(float coolDown, Action<BigDouble> pay, Action? then)
    {
        // The component sits beside its button, so it keeps counting while the button is hidden.
        var holder = Canvas.AddChild("RewardButton");
        var button = holder.AddComponent(new RewardButton
        {
            service = Adverts,
            RewardsButton = holder.AddChild("Button").AddComponent(new Button()),
            nameAds = "bonusCoins",
            counts = Counts,
            pay = pay,
            prize = amount => amount.ToString(),
            panels = Panels,
            keyTitle = "ADS_ERROR_WHILE_SHOW",
            keyDescription = "ADS_ERROR_WHILE_SHOW_AN_ERROR_HAS_OCCURED",
            Action = then,
            timeForRepwan = coolDown,
            hasReset = HasReset,
        });
        button.LoadAds();
        Host.RunFrames(1);
        return button;
    }

    /// <summary>
    /// Uses the rig's own flags and counters, so a spin granted here is visible to a wheel built
    /// from the same rig.
    /// </summary>
    public AdsSystem WheelAdvert()
    {
        var holder = Canvas.AddChild("WheelAdvert");
        var ads = holder.AddComponent(new AdsSystem
        {
            service = Adverts,
            Affichage = holder.AddChild("Label").AddComponent(new Label()),
            PubButton = holder.AddChild("Button").AddComponent(new Button()),
            nameAds = "wheel",
            adverts = AdvertFlags,
            panels = Panels,
            hasReset = HasReset,
            counts = Counts,
            localizationSystem = Texts,
        });
        ads.LoadAds();
        Host.RunFrames(1);
        return ads;
    }

    /// <summary>
    /// Adds its own advert first, since the wheel needs that advert's button and the manager needs
    /// the advert itself. The wheel and its manager also share one buy button and one ticket purse,
    /// so a ticket spent by either is seen by both.
    /// </summary>
    public (WheelOfFortune Wheel, WheelOfFortuneManager Manager, AdsSystem Advert) Wheel(params RewardSO[] kinds)
    {
        var advert = WheelAdvert();
        var holder = Canvas.AddChild("Wheel");
        var buy = holder.AddChild("Buy").AddComponent(new Button());
        var wheel = holder.AddComponent(new WheelOfFortune
        {
            initSprite = "gift",
            rewardSOs = kinds,
            buttonBuy = buy,
            adsButton = advert.PubButton,
            panels = Panels,
            nbrTicket = Tickets,
            adsActived = WheelAdsActived,
        });
        var manager = holder.AddComponent(new WheelOfFortuneManager
        {
            wheelOfFortune = wheel,
            buyButton = buy,
            nbrTicket = Tickets,
            adsSystem = advert,
            counts = Counts,
        });
        Host.RunFrames(1);
        return (wheel, manager, advert);
    }

    /// <summary>
    /// A plain reward description rather than a component, so no frame is run. It reads its amount
    /// from Rendement, pays into Money and adds to the running total in CumulMoney.
    /// </summary>
    public RewardMoneySO MoneyKind() => new()
    {
        icon = "Dollars",
        MoneySO = Rendement,
        MoneyAddSO = Money,
        typeReward = TypeReward.Money,
        BonusEnCours = BonusAdsActived,
        CumulMoney = new Tally(CumulMoney),
    };

    /// <summary>Stands for the game being away: pause, move the clock, come back.</summary>
    public void Away(TimeSpan time)
    {
        // The frame after the pause lets components save or schedule at the old time. The clock
        // then jumps in one step with no frames in between, and the frame after the resume is the
        // first to see the new time.
        Host.Pause();
        Host.RunFrames(1);
        Clock.Advance(time);
        Host.Resume();
        Host.RunFrames(1);
    }
}
