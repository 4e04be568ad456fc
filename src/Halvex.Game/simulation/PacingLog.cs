using System.Globalization;
using Halvex.Core.State;
using Halvex.Economy;

namespace Halvex.Simulation;

/// <summary>What a scripted run met and when: purchases, new kinds of building, waits, prestige levels, and a timeline.</summary>
public sealed class PacingLog
{
    private readonly List<(double Seconds, int Kind, string Name)> kinds = [];
    private readonly List<(int Level, double Reached, double MovedUp)> levels = [];
    private readonly List<string> timeline = [];
    private readonly HashSet<int> kindsSeen = [];
    private readonly List<string> offered = [];
    private readonly HashSet<string> bought = [];
    private double lastAffordable;
    private double runStart;
    private readonly Func<string, string> translate;
    private readonly GameStates? states;

    // What the farm earned (production, mining, time away) by the time of each look, for the income of the last two hours.
    private readonly List<(double Seconds, BigDouble Earned)> income = [(0, BigDouble.Zero)];
    private BigDouble lastRewards = BigDouble.Zero;
    private BigDouble lastProduction = BigDouble.Zero;
    private BigDouble rewardedProduction = BigDouble.Zero;
    private double now;

    /// <summary>The first three hours of play, over which the rewards' share is measured.</summary>
    public static readonly double RewardShareSeconds = TimeSpan.FromHours(3).TotalSeconds;

    /// <summary>The income a single reward is compared with: the farm's of the last two hours.</summary>
    public static readonly double RewardWindowSeconds = TimeSpan.FromHours(2).TotalSeconds;

    /// <param name="translate">Gives a building's name from its title key.</param>
    /// <param name="states">The game's states, whose money the rewards and the nights are read from; none for a log of purchases only.</param>
    public PacingLog(Func<string, string> translate, GameStates? states = null)
    {
        ArgumentNullException.ThrowIfNull(translate);
        this.translate = translate;
        this.states = states;
        if (states is not null)
        {
            var rewardsEarned = states.Money.Earnings.From(MoneySource.Rewards);
            lastRewards = rewardsEarned.Value;
            rewardsEarned.onValueChange += Rewarded;
        }
    }

    /// <summary>The largest single reward, as a share of what the farm earned over the two hours before it.</summary>
    public double LargestRewardShare { get; private set; }

    /// <summary>The rewards' money over the first three hours, as a share of what production and mining earned; null before three hours.</summary>
    public double? RewardShare { get; private set; }

    /// <summary>Each night's offline pay, in minutes of the idle income the farm had when the game was closed.</summary>
    public List<double> Nights { get; } = [];

    public double? FirstPurchase { get; private set; }

    public double LongestWait { get; private set; }

    public int Purchases { get; private set; }

    public IReadOnlyList<(double Seconds, int Kind, string Name)> Kinds => kinds;

    /// <summary>Each level moved up to: when its threshold was first met and when the run restarted there.</summary>
    public IReadOnlyList<(int Level, double Reached, double MovedUp)> Levels => levels;

    public IReadOnlyList<string> Timeline => timeline;

    public const string TimelineHeader = "time_s,money,yield_per_s,units,kinds,prestige,farm_value";

    /// <summary>What the shop sells over a run, by title key; each should be bought at some point.</summary>
    public void Offered(IEnumerable<string> titles) => offered.AddRange(titles);

    /// <summary>What was offered and never bought, by name.</summary>
    public IEnumerable<string> NeverBought => offered.Where(title => !bought.Contains(title)).Select(translate);

    public void Bought(double seconds, ShopOffer offer)
    {
        ArgumentNullException.ThrowIfNull(offer);
        FirstPurchase ??= seconds;
        Purchases++;
        bought.Add(offer.Name);
    }

    /// <summary>Every kind of building owned for the first time in the first run.</summary>
    public void Owned(double seconds, GameStates states)
    {
        ArgumentNullException.ThrowIfNull(states);
        if (levels.Count > 0)
        {
            return;
        }

        var buildings = states.ListBuilding.Value;
        for (var i = 0; i < buildings.Count; i++)
        {
            if (buildings[i].CurrentLvl > 0 && kindsSeen.Add(i))
            {
                kinds.Add((seconds, i, translate(buildings[i].Batiment?.Title ?? string.Empty)));
            }
        }
    }

    /// <summary>Whether anything the shop sells could be bought now; the longest stretch without is kept.</summary>
    public void Affordable(double seconds, bool any)
    {
        if (any)
        {
            lastAffordable = seconds;
        }

        LongestWait = Math.Max(LongestWait, seconds - lastAffordable);
    }

    public void MovedUp(int level, double reached, double seconds)
    {
        levels.Add((level, reached - runStart, seconds));
        runStart = seconds;
        lastAffordable = seconds;
    }

    /// <summary>
    /// A look at the game: the income so far is noted, and the rewards' share of the production since the last look.
    /// <paramref name="factor"/> is what the ×2 break, the running bonuses and the tap multiplier multiply the yield by now.
    /// </summary>
    public void Looked(double seconds, double factor)
    {
        if (states is null)
        {
            return;
        }

        now = seconds;
        var production = states.Money.Earnings.From(MoneySource.Buildings).Value;
        // The ×2 break and the running bonuses (from the wheel, the sponsor and premium currency) are rewards; without
        // them the factor is the tap multiplier alone, or 1.
        var without = Math.Max(states.multiplicateur.Value, 1f);
        if (factor > without)
        {
            rewardedProduction += (production - lastProduction) * ((factor - without) / factor);
        }

        lastProduction = production;
        income.Add((seconds, Earned()));
        if (RewardShare is null && seconds >= RewardShareSeconds)
        {
            var rewarded = states.Money.Earnings.From(MoneySource.Rewards).Value + rewardedProduction;
            var earned = Earned() - rewardedProduction;
            RewardShare = earned > BigDouble.Zero ? (double)(rewarded / earned) : 0;
        }
    }

    public void Slept(double seconds, BigDouble paid, BigDouble idleYield)
    {
        Nights.Add(idleYield > BigDouble.Zero ? (double)(paid / idleYield) / 60 : 0);
        income.Add((seconds, Earned()));
    }

    private BigDouble Earned()
    {
        var earnings = states!.Money.Earnings;
        return earnings.From(MoneySource.Buildings).Value + earnings.From(MoneySource.Mining).Value + earnings.From(MoneySource.Offline).Value;
    }

    private void Rewarded(BigDouble total)
    {
        var amount = total - lastRewards;
        lastRewards = total;
        if (amount <= BigDouble.Zero)
        {
            return;
        }

        var since = now - RewardWindowSeconds;
        var before = income.LastOrDefault(sample => sample.Seconds <= since).Earned;
        var window = Earned() - before;
        LargestRewardShare = Math.Max(LargestRewardShare, window > BigDouble.Zero ? (double)(amount / window) : double.PositiveInfinity);
    }

    /// <summary>The time the current run started (0, or the last move up).</summary>
    public double RunStart => runStart;

    public void Sample(double seconds, GameStates states, BigDouble steadyYield)
    {
        ArgumentNullException.ThrowIfNull(states);
        var units = 0;
        var owned = 0;
        foreach (var building in states.ListBuilding.Value)
        {
            units += building.CurrentLvl;
            owned += building.CurrentLvl > 0 ? 1 : 0;
        }

        timeline.Add(string.Create(CultureInfo.InvariantCulture, $"{seconds:0},{(double)states.Money.Value:G6},{(double)steadyYield:G6},{units},{owned},{states.currentPrestige.Value},{(double)states.buildFarmValue.Value:G6}"));
    }
}
