using Halvex.Content;
using Halvex.Economy;
using Halvex.SO;

namespace Halvex.Statistics;

/// <summary>
/// The figures of the whole game since it was started, kept across prestige moves and RAZ and only cleared by a
/// new game: play time, mines and critical strikes, units and upgrades bought, prestige levels climbed, the best
/// yield per second, the money earned by source, and the history of money and yield. The save keeps each counter
/// under its state object's name.
/// </summary>
public sealed class GameStatistics
{
    public GameStatistics(StateRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        timePlayed = registry.Get<DoubleValue>(nameof(timePlayed));
        nbrMine = registry.BigDouble(nameof(nbrMine));
        nbrCriticalStrike = registry.BigDouble(nameof(nbrCriticalStrike));
        nbrBuildingsBought = registry.BigDouble(nameof(nbrBuildingsBought));
        nbrUpgradesBought = registry.BigDouble(nameof(nbrUpgradesBought));
        nbrPrestigeLevels = registry.BigDouble(nameof(nbrPrestigeLevels));
        bestRendement = registry.BigDouble(nameof(bestRendement));
        Earnings = MoneyEarnings(registry);
        Counters = [nbrMine, nbrCriticalStrike, nbrBuildingsBought, nbrUpgradesBought, nbrPrestigeLevels, bestRendement, Earnings.Total, .. Earnings.Sources.Select(Earnings.From)];
    }

    /// <summary>Seconds of play: game time while the game screen runs, not the time away.</summary>
    public DoubleValue timePlayed { get; }

    /// <summary>Every mine of the mining button: taps, held mining and automatic ones.</summary>
    public BigDoubleSO nbrMine { get; }

    public BigDoubleSO nbrCriticalStrike { get; }

    /// <summary>Building units bought.</summary>
    public BigDoubleSO nbrBuildingsBought { get; }

    public BigDoubleSO nbrUpgradesBought { get; }

    /// <summary>Prestige levels climbed, one per level, however many RAZ came between.</summary>
    public BigDoubleSO nbrPrestigeLevels { get; }

    /// <summary>The highest yield per second the farm has had.</summary>
    public BigDoubleSO bestRendement { get; }

    /// <summary>
    /// The player's money earned, over the registry's stores: the money's purse counts into the same stores, so
    /// every view of them sees the same figures.
    /// </summary>
    public static Earnings MoneyEarnings(StateRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        return new(
            registry.BigDouble("totalEarned"),
            [registry.BigDouble("earnedBuildings"), registry.BigDouble("earnedMining"), registry.BigDouble("earnedOffline"), registry.BigDouble("earnedRewards"), registry.BigDouble("earnedOther")]);
    }

    /// <summary>The player's money earned, in all and by source.</summary>
    public Earnings Earnings { get; }

    public StatisticsHistory History { get; } = new();

    /// <summary>The amount-valued figures, in the order the save writes them.</summary>
    public IReadOnlyList<BigDoubleSO> Counters { get; }

    /// <summary>
    /// What follows the counters of a run or of a session, which a reset or a restart takes back to zero: each rise
    /// of the units bought, of the upgrades bought in the run and of the prestige level adds to the figures of the
    /// whole game. Started with the game's elements, so restoring a save is not counted.
    /// </summary>
    public IReadOnlyList<IStart> Feeds(BigDoubleSO unitsOfTheSession, IntValueSO upgradesOfTheRun, IntValueSO prestigeLevel) =>
        [QuestCounterFeed.From(nbrBuildingsBought, unitsOfTheSession), QuestCounterFeed.From(nbrUpgradesBought, upgradesOfTheRun), QuestCounterFeed.From(nbrPrestigeLevels, prestigeLevel)];

    /// <summary>
    /// One frame of play: the time grows by <paramref name="deltaTime"/>, the best yield follows the yield, and
    /// the history takes a point when one is due.
    /// </summary>
    public void Record(double deltaTime, BigDouble money, BigDouble yieldNow)
    {
        timePlayed.Value += deltaTime;
        if (yieldNow > bestRendement.Value)
        {
            bestRendement.Value = yieldNow;
        }

        History.Sample(timePlayed.Value, money, yieldNow);
    }

    /// <summary>Every figure at zero and the history empty: a new game.</summary>
    public void Clear()
    {
        timePlayed.Value = 0;
        foreach (var counter in Counters)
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
        timePlayed.Value = saved.TimePlayed;
        foreach (var counter in Counters)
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
        TimePlayed = timePlayed.Value,
        Amounts = [.. Counters.Select(counter => KeyValuePair.Create(counter.Name, counter.Value))],
        HistoryInterval = History.Interval,
        History = [.. Enumerable.Range(0, History.Count).Select(i => History[i])],
    };
}
