using System.Globalization;
using Halvex.Core.State;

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

    /// <param name="translate">Gives a building's name from its title key.</param>
    public PacingLog(Func<string, string> translate)
    {
        ArgumentNullException.ThrowIfNull(translate);
        this.translate = translate;
    }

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
