/*
 * Guards the balance of the shipped game content with broad ranges instead of exact figures, so
 * content may be retuned freely within them. Two tests walk the building and prestige tables and
 * compare each entry with the one before it, which makes table order part of the contract. The
 * third plays a simulated hour over the same content and checks its pacing.
 */
using Halvex.Buildings;
using Halvex.SO;

namespace Halvex.Game.Tests.content;

/// <summary>The authored economy, checked against the shape a player should feel.</summary>
public class EconomyShapeTests
{
    /// <summary>
    /// Static because xUnit builds a new instance of the class for each test; the content is loaded
    /// once and the tests only read it.
    /// </summary>
    private static readonly Halvex.Content.GameContent Authored = AuthoredContent.Load();

    [Fact]
    public void The_catalogue_is_a_ladder_of_clear_steps()
    {
        var buildings = Authored.Buildings.Value;

        Assert.True(buildings.Count >= 15);
        for (var i = 1; i < buildings.Count; i++)
        {
            // Steps are ratios to the previous entry: prices of 100 then 1500 give 15, inside 5 to
            // 25.
            var priceStep = (double)(buildings[i].BasePrice / buildings[i - 1].BasePrice);
            var yieldStep = (double)(buildings[i].RendementValue / buildings[i - 1].RendementValue);
            Assert.InRange(priceStep, 5, 25);
            Assert.InRange(yieldStep, 4, 12);
            Assert.InRange(buildings[i].PourcentageValue, 0.07f, 0.15f);
            Assert.True(buildings[i].Upgrades.Length >= 2, "every building has improvement steps");
        }
    }

    [Fact]
    public void Prestige_levels_raise_the_crypto_value_and_the_threshold()
    {
        var levels = Authored.Prestiges.LesPrestiges;

        Assert.True(levels.Length >= 8);
        Assert.Equal(0, levels[0].BuildFarmValue);
        for (var i = 1; i < levels.Length; i++)
        {
            Assert.True(levels[i].CryptoValue > levels[i - 1].CryptoValue);
            Assert.True(levels[i].BuildFarmValue > levels[i - 1].BuildFarmValue);
            // Unlike the two values above, this one may stay level between neighbours.
            Assert.True(levels[i].MaxMultiplicateur >= levels[i - 1].MaxMultiplicateur);
        }
    }

    [Fact]
    public void An_impatient_player_buys_every_few_seconds_and_meets_new_kinds_of_building_through_the_hour()
    {
        var run = FarmSimulation.Play(Authored, minutes: 60, tapsPerSecond: 4, tappingMinutes: 3);

        Assert.InRange(run.FirstPurchaseSecond, 0, 60);
        Assert.True(run.LongestWaitInFirstTenMinutes <= 30, $"longest wait early {run.LongestWaitInFirstTenMinutes} s " + run.Trace);
        Assert.True(run.BuildingsUnlockedAfter(10) >= 3, $"unlocked after 10 min: {run.BuildingsUnlockedAfter(10)} " + run.Trace);
        Assert.True(run.BuildingsUnlockedAfter(60) >= 5, $"unlocked after 60 min: {run.BuildingsUnlockedAfter(60)} " + run.Trace);
    }
}
