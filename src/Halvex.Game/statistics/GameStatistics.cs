using Halvex.Content;
using Halvex.Economy;
using Halvex.SO;

namespace Halvex.Statistics;

/// <summary>
/// The figures of the whole game since it was started, kept across prestige moves and RAZ and only cleared by a
/// new game: play time, mines and critical strikes, units and upgrades bought, prestige levels climbed, the best
/// yield per second, the money earned by source, and the history of money and yield. The save keeps each counter
/// under its state object's name. The only writer of its figures: the mining button counts mines and strikes
/// through it, the money's purse counts the earnings into the same stores.
/// </summary>
public sealed class GameStatistics
{
    public GameStatistics(StateRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        time = registry.Get<DoubleValue>(nameof(timePlayed));
        mines = registry.BigDouble(nameof(nbrMine));
        strikes = registry.BigDouble(nameof(nbrCriticalStrike));
        buildingsBought = registry.BigDouble(nameof(nbrBuildingsBought));
        upgradesBought = registry.BigDouble(nameof(nbrUpgradesBought));
        prestigeLevels = registry.BigDouble(nameof(nbrPrestigeLevels));
        best = registry.BigDouble(nameof(bestRendement));
        var earned = EarningStores(registry);
        Earnings = new(earned[0], earned[1..]);
        counters = [mines, strikes, buildingsBought, upgradesBought, prestigeLevels, best, .. earned];
    }

    private readonly DoubleValue time;
    private readonly BigDoubleSO mines;
    private readonly BigDoubleSO strikes;
    private readonly BigDoubleSO buildingsBought;
    private readonly BigDoubleSO upgradesBought;
    private readonly BigDoubleSO prestigeLevels;
    private readonly BigDoubleSO best;
    private readonly BigDoubleSO[] counters;

    /// <summary>Seconds of play: game time while the game screen runs, not the time away.</summary>
    public IValueState<double> timePlayed => time;

    /// <summary>Every mine of the mining button: taps, held mining and automatic ones.</summary>
    public IValueState<BigDouble> nbrMine => mines;

    public IValueState<BigDouble> nbrCriticalStrike => strikes;

    /// <summary>Building units bought.</summary>
    public IValueState<BigDouble> nbrBuildingsBought => buildingsBought;

    public IValueState<BigDouble> nbrUpgradesBought => upgradesBought;

    /// <summary>Prestige levels climbed, one per level, however many RAZ came between.</summary>
    public IValueState<BigDouble> nbrPrestigeLevels => prestigeLevels;

    /// <summary>The highest yield per second the farm has had.</summary>
    public IValueState<BigDouble> bestRendement => best;

    /// <summary>
    /// The player's money earned, over the registry's stores: the money's purse counts into the same stores, so
    /// every view of them sees the same figures.
    /// </summary>
    public static Earnings MoneyEarnings(StateRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        var stores = EarningStores(registry);
        return new(stores[0], stores[1..]);
    }

    // The total, then one store per money source in the order of the sources.
    private static BigDoubleSO[] EarningStores(StateRegistry registry) =>
        [registry.BigDouble("totalEarned"), registry.BigDouble("earnedBuildings"), registry.BigDouble("earnedMining"), registry.BigDouble("earnedOffline"), registry.BigDouble("earnedRewards"), registry.BigDouble("earnedOther")];

    /// <summary>The player's money earned, in all and by source.</summary>
    public Earnings Earnings { get; }

    public StatisticsHistory History { get; } = new();

    /// <summary>The amount-valued figures by their names, in the order the save writes them.</summary>
    public IEnumerable<KeyValuePair<string, BigDouble>> Counters => counters.Select(counter => KeyValuePair.Create(counter.Name, counter.Value));

    /// <summary>
    /// What follows the counters of a run or of a session, which a reset or a restart takes back to zero: each rise
    /// of the units bought, of the upgrades bought in the run and of the prestige level adds to the figures of the
    /// whole game. Started with the game's elements, so restoring a save is not counted.
    /// </summary>
    public IReadOnlyList<IStart> Feeds(BigDoubleSO unitsOfTheSession, IValueState<int> upgradesOfTheRun, IValueState<int> prestigeLevel) =>
        [QuestCounterFeed.From(buildingsBought, unitsOfTheSession), QuestCounterFeed.From(upgradesBought, upgradesOfTheRun), QuestCounterFeed.From(prestigeLevels, prestigeLevel)];

    /// <summary>
    /// One frame of play: the time grows by <paramref name="deltaTime"/>, the best yield follows the yield, and
    /// the history takes a point when one is due.
    /// </summary>
    public void Record(double deltaTime, BigDouble money, BigDouble yieldNow)
    {
        time.Value += deltaTime;
        if (yieldNow > best.Value)
        {
            best.Value = yieldNow;
        }

        History.Sample(time.Value, money, yieldNow);
    }

    /// <summary>One mine of the mining button.</summary>
    public void CountMine() => mines.Value += BigDouble.One;

    /// <summary>One critical strike of a mine.</summary>
    public void CountCriticalStrike() => strikes.Value += BigDouble.One;

    /// <summary>Every figure at zero and the history empty: a new game.</summary>
    public void Clear()
    {
        time.Value = 0;
        foreach (var counter in counters)
        {
            counter.Value = BigDouble.Zero;
        }

        History.Clear();
    }

    /// <summary>The figures of a loaded save; those it lacks or could not read start at zero.</summary>
    public void Restore(StatisticsSave saved)
    {
        ArgumentNullException.ThrowIfNull(saved);
        Clear();
        time.Value = saved.TimePlayed;
        foreach (var counter in counters)
        {
            if (saved.TryGet(counter.Name, out var value))
            {
                counter.Value = value;
            }
        }

        History.Restore(saved.HistoryInterval, saved.History);
    }

    /// <summary>The figures as the save writes them.</summary>
    public StatisticsSave ToSave() => new()
    {
        TimePlayed = time.Value,
        Amounts = [.. Counters],
        HistoryInterval = History.Interval,
        History = [.. Enumerable.Range(0, History.Count).Select(i => History[i])],
    };
}
