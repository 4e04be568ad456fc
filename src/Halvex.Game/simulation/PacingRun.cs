using Halvex.Content;
using Halvex.Engine.Hosting;
using Halvex.SO;

namespace Halvex.Simulation;

/// <summary>
/// A scripted game on the game screen of a headless host, as fast as it runs: the player mines (when
/// active) at a human rate within the heat limit, buys through the shop rows what pays itself back soonest
/// (at once, or saving for it), takes the rewards and sleeps when its style says so, and moves up a prestige
/// level as soon as one is reachable.
/// </summary>
public sealed class PacingRun
{
    /// <summary>Seconds between two looks at the shop and the prestige panel.</summary>
    public const double DecisionSeconds = 1;

    /// <summary>Seconds between two lines of the timeline.</summary>
    public const double SampleSeconds = 30;

    /// <summary>The heat at which an active player lets go of the button, and the heat at which it starts again.</summary>
    private const float StopHeat = 0.85f;
    private const float ResumeHeat = 0.2f;

    /// <summary>An offer that adds no yield is bought once it costs no more than this many seconds of the farm's yield.</summary>
    private const double CheapSeconds = 30;

    /// <summary>Purchases made in one look at the shop, at most.</summary>
    private const int PurchasesPerLook = 8;

    /// <summary>The quickest a person taps for long: eight taps a second.</summary>
    public const double HumanTapSeconds = 1.0 / 8;

    private readonly HeadlessHost host;
    private readonly PlayStyle style;
    private readonly ScriptedPlayer player;
    private readonly RendementManager production;
    private readonly ShopOffers offers;
    private readonly PrestigeListSO prestiges;
    private readonly RewardTaker? rewards;
    private readonly PlayClock? clock;
    private bool cooling;
    private double reachedAt = -1;
    private double start;
    private double lastTap = double.NegativeInfinity;
    private double nextNight;

    public PacingRun(HeadlessHost host, GameContent content, Localization.LocalizationSystem texts, PacingStyle style)
        : this(host, content, texts, new PlayStyle(style))
    {
    }

    /// <summary>A run of <paramref name="style"/>; <paramref name="clock"/> is the host's clock, which the nights of a player who takes rewards move on, needed for that style only.</summary>
    public PacingRun(HeadlessHost host, GameContent content, Localization.LocalizationSystem texts, PlayStyle style, PlayClock? clock = null)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(content);
        ArgumentNullException.ThrowIfNull(texts);
        ArgumentNullException.ThrowIfNull(style);
        this.host = host;
        this.style = style;
        this.clock = clock;
        player = new ScriptedPlayer(host);
        production = host.Scene.Root.GetComponentInChildren<RendementManager>(includeInactive: true) ?? throw new InvalidOperationException("the scene has no production loop");
        var sleeps = style.Rewards == PacingRewards.All;
        if (sleeps && clock is null)
        {
            throw new ArgumentException("a player who sleeps needs the host's play clock", nameof(clock));
        }

        var offlineOnly = OfflineOnlyTargets(content);
        offers = new ShopOffers(content.GameStates, offlineOnly, sleeps);
        rewards = sleeps ? new RewardTaker(host, player, offers) : null;
        prestiges = content.Prestiges;
        Log = new PacingLog(texts.GetValue, content.GameStates);

        // Special upgrades are paid with prestige coins a RAZ gives, and the scripted player does no RAZ.
        Log.Offered(content.Buildings.Value.Select(b => b.Title)
            .Concat(content.Upgrades.Value.Where(u => sleeps || u.ValueElement is not { } target || !offlineOnly.Contains(target)).Select(u => u.Title)));
    }

    public PacingLog Log { get; }

    /// <summary>Seconds of play since the run began.</summary>
    private double Elapsed => host.Context.Time.Time - start;

    /// <summary>Plays until <paramref name="minutes"/> have passed or, when given, prestige <paramref name="untilLevel"/> is reached.</summary>
    public PacingLog Play(double minutes, int? untilLevel = null)
    {
        var states = player.Game.States;
        host.RunUntil(() => !player.Game.ChargementEnCours, 10_000);
        start = host.Context.Time.Time;
        var nextLook = 0.0;
        var nextSample = 0.0;
        nextNight = ShopOffers.PlayBetweenNights.TotalSeconds;
        while (Elapsed < minutes * 60 && (untilLevel is not { } level || states.currentPrestige.Value < level))
        {
            var t = Elapsed;
            if (player.AnswerPopup())
            {
                continue;
            }

            if (t >= nextLook)
            {
                Log.Looked(t, production.ClickAndBonusFactor());
                rewards?.Take(t);
                Look(t);
                nextLook = t + DecisionSeconds;
            }

            if (rewards is not null && t >= nextNight)
            {
                Sleep(t);
                nextNight = t + ShopOffers.PlayBetweenNights.TotalSeconds;
            }

            if (t >= nextSample)
            {
                Log.Sample(t, states, offers.SteadyYield());
                nextSample += SampleSeconds;
            }

            if (style.Player == PacingStyle.Active && t - lastTap >= HumanTapSeconds - 1e-6 && ShouldMine())
            {
                lastTap = t;
                player.Mine();
            }
            else
            {
                host.RunFrames(1);
            }
        }

        Log.Sample(Elapsed, states, offers.SteadyYield());
        return Log;
    }

    /// <summary>Closes the game for a night: the clock jumps 8 hours while it is paused, and the offline window is collected on return.</summary>
    private void Sleep(double t)
    {
        var idle = offers.IdleYield();
        var offline = player.Game.States.Money.Earnings.From(Economy.MoneySource.Offline).Value;
        host.Pause();
        host.RunFrames(1);
        clock!.SpendAway(ShopOffers.Night);
        host.Resume();
        host.RunFrames(1);
        var paid = player.Game.States.Money.Earnings.From(Economy.MoneySource.Offline).Value - offline;
        Log.Slept(t, paid, idle);
        player.AnswerPopup();
    }

    /// <summary>The upgrades whose only effect is more time away: a player at the screen never needs them.</summary>
    private static HashSet<BigDoubleSO> OfflineOnlyTargets(GameContent content) =>
        [.. content.Upgrades.Value.Concat(content.UpgradesSpe.Value).Where(u => u.OfflineOnly && u.ValueElement is not null).Select(u => u.ValueElement!)];

    private bool ShouldMine()
    {
        var heat = player.Heat;
        cooling = cooling ? heat > ResumeHeat : heat >= StopHeat;
        return !cooling;
    }

    private void Look(double t)
    {
        var states = player.Game.States;
        var next = states.currentPrestige.Value + 1;
        if (next < prestiges.LesPrestiges.Length && states.buildFarmValue.Value >= new BigDouble(prestiges.LesPrestiges[next].BuildFarmValue))
        {
            reachedAt = reachedAt < 0 ? t : reachedAt;
            player.MoveUp();
            Log.MovedUp(next, reachedAt, Elapsed);
            reachedAt = -1;
            return;
        }

        for (var i = 0; i < PurchasesPerLook && BuyOne(t); i++)
        {
            Log.Owned(t, states);
        }
    }

    /// <summary>The money offer paid back soonest (counting the wait for it, for the patient buyer), if it is affordable; else cheap or special offers.</summary>
    private bool BuyOne(double t)
    {
        var all = offers.All();
        var money = all.Where(o => o.List != Shop.ShopList.Special).ToList();
        Log.Affordable(t, money.Any(offers.Affordable));
        var yield = offers.SteadyYield();
        var balance = player.Game.States.Money.Value;
        var best = style.Buyer == PacingBuyer.Once
            ? money.Where(o => o.Gain > BigDouble.Zero).MinBy(o => o.Payback)
            : money.Where(o => o.Gain > BigDouble.Zero)
                .MinBy(o => o.Payback + (yield > BigDouble.Zero ? Math.Max(0, (double)((o.Price - balance) / yield)) : (offers.Affordable(o) ? 0 : double.PositiveInfinity)));
        var choice = best is not null && offers.Affordable(best)
            ? best
            : all.Where(o => offers.Affordable(o) && (o.List == Shop.ShopList.Special || (o.Gain == BigDouble.Zero && o.Price <= yield * CheapSeconds)))
                .MinBy(o => o.Payback);
        if (choice is null)
        {
            return false;
        }

        var owned = Owned();
        player.Buy(choice);
        if (Owned() == owned)
        {
            return false;
        }

        Log.Bought(t, choice);
        return true;
    }

    /// <summary>Every unit, improvement step and upgrade level owned: it grows with each purchase.</summary>
    private long Owned()
    {
        var states = player.Game.States;
        long owned = states.nbrUpgradeBuy.Value;
        foreach (var building in states.ListBuilding.Value)
        {
            owned += building.CurrentLvl + building.CurrentLvlUpgrade;
        }

        foreach (var upgrade in states.ListUpgrade_spe.Value)
        {
            owned += upgrade.CurrentLvl;
        }

        return owned;
    }
}
