/*
 * Plays the economy without a user interface to measure how fast a greedy player progresses. Play
 * advances second by second: it adds the yield of the owned buildings and the taps to the money,
 * lets BuyBest spend until nothing more is affordable, and notes a summary each minute. The
 * results are read from the returned instance. Nothing is random, so the same content gives the
 * same run.
 */
using Halvex.Buildings;
using Halvex.Content;

namespace Halvex.Game.Tests.content;

/// <summary>
/// An impatient player on the authored data, one second at a time: taps for a while, and whenever
/// something is affordable buys the unit or improvement step that gives the most yield per money.
/// </summary>
internal sealed class FarmSimulation
{
    private readonly List<int> purchaseSeconds = [];
    private readonly List<(int Second, int Unlocked, double FarmValue)> minutes = [];

    public int FirstPurchaseSecond => purchaseSeconds.Count > 0 ? purchaseSeconds[0] : int.MaxValue;

    public int LongestWaitInFirstTenMinutes { get; private set; }

    /// <summary>
    /// One group per minute, as in 10:3/1.2E+005/40: minute 10, 3 kinds of building owned, the farm
    /// value, and 40 purchases so far.
    /// </summary>
    public string Trace => string.Join(" ", minutes.Select((m, i) => $"{i + 1}:{m.Unlocked}/{m.FarmValue:E1}/{purchaseSeconds.Count(p => p <= m.Second)}"));

    /// <summary>
    /// Minutes count from 1; 0 or a minute past the end of the run throws.
    /// </summary>
    public int BuildingsUnlockedAfter(int minute) => minutes[minute - 1].Unlocked;

    public static FarmSimulation Play(GameContent content, int minutes, int tapsPerSecond, int tappingMinutes)
    {
        var run = new FarmSimulation();
        var catalogue = content.Buildings.Value;
        var owned = new List<Building>();
        // Adds the next catalogue entry with no units and hands itself over as that building's
        // callback, so each call opens one more building until the catalogue is used up.
        void Unlock()
        {
            if (owned.Count < catalogue.Count)
            {
                owned.Add(new Building(catalogue[owned.Count], 0, Unlock));
            }
        }

        Unlock();
        var money = BigDouble.Zero;
        var crypto = BigDouble.Zero;
        var tap = content.Parametres.Rendementclick;
        var cryptoValue = content.Prestiges.LesPrestiges[0].CryptoValue;
        var lastPurchase = 0;
        for (var second = 1; second <= minutes * 60; second++)
        {
            var yield = BigDouble.Zero;
            foreach (var b in owned)
            {
                yield += b.CurrentRendement();
            }

            // The yield was summed before any buying, so a purchase starts to pay in the next
            // second. With 3 tapping minutes, second 180 is the last that earns taps.
            money += (yield * cryptoValue) + (second <= tappingMinutes * 60 ? tap * tapsPerSecond : 0);
            crypto += yield;
            while (BuyBest(owned, ref money))
            {
                if (second <= 600)
                {
                    // Further purchases in the same second add a wait of 0, since lastPurchase has
                    // already caught up.
                    run.LongestWaitInFirstTenMinutes = Math.Max(run.LongestWaitInFirstTenMinutes, second - lastPurchase);
                }

                lastPurchase = second;
                run.purchaseSeconds.Add(second);
            }

            if (second % 60 == 0)
            {
                var units = owned.Sum(b => b.CurrentLvl);
                var farmValue = (35814 * cryptoValue * units) + (double)crypto;
                run.minutes.Add((second, owned.Count(b => b.CurrentLvl > 0), farmValue));
            }
        }

        return run;
    }

    private static bool BuyBest(List<Building> owned, ref BigDouble money)
    {
        // A local function cannot capture a ref parameter, so Consider works on this copy.
        var wallet = money;
        Building? best = null;
        var bestIsStep = false;
        var bestRatio = 0.0;
        foreach (var b in owned.ToArray())
        {
            var unitPrice = b.ValueForBuy(b.CurrentLvl + 1);
            // The tiny addend keeps the ratio above 0 for a building whose gain is 0, as Consider
            // rejects a ratio of 0.
            var unitGain = (double)b.Rendement() * b.BonusEnPlus() + 1e-12;
            Consider(b, false, unitGain / (double)unitPrice, unitPrice);
            if (!b.UpgradeIsCompleted() && b.NbrLvlNeccessary() == 0 && b.CurrentLvl > 0)
            {
                // A step is valued as a share of the present yield: 200 with a PercentageUpgrade
                // of 0.5 counts as a gain of 100.
                var stepGain = (double)b.CurrentRendement() * b.Batiment!.Upgrades[b.CurrentLvlUpgrade].PercentageUpgrade;
                Consider(b, true, stepGain / (double)b.PriceOfCurrentUpgrade(), b.PriceOfCurrentUpgrade());
            }
        }

        void Consider(Building b, bool step, double ratio, BigDouble price)
        {
            // On equal ratios the earlier candidate stays, so a unit wins over a step of the same
            // building.
            if (price <= BigDouble.Zero || price > wallet || ratio <= bestRatio)
            {
                return;
            }

            best = b;
            bestIsStep = step;
            bestRatio = ratio;
        }

        if (best is null)
        {
            return false;
        }

        // The price depends on the current level, so it must be taken before the level goes up.
        money -= bestIsStep ? best.PriceOfCurrentUpgrade() : best.ValueForBuy(best.CurrentLvl + 1);
        if (bestIsStep)
        {
            best.CurrentLvlUpgrade++;
        }
        else
        {
            best.CurrentLvl++;
        }

        return true;
    }
}
