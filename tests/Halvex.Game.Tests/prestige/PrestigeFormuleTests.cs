/*
 * Runs PrestigeFormule for one frame in a headless scene and checks the farm value it leaves in a
 * BigDoubleSO. Each theory row fills the component's fields with units, crypto value, level,
 * empire bonuses and mined crypto. The test keeps its own reference to the farm object, so it can
 * compare the stored value with the row's product and with what FarmValue() returns.
 */
using Halvex.Economy;
using Halvex.Buildings;
using Halvex.Engine.Hosting;
using Halvex.Prestige;
using Halvex.SO;

namespace Halvex.Game.Tests.prestige;

public sealed class PrestigeFormuleTests
{
    /// <summary>
    /// Expected is 35814 × crypto value × (level + 1) × units × empire factors, plus the mined
    /// crypto, which no factor touches: row four gives 35814 × 2.5 × 3 × 4 + 10 = 1074430. In the
    /// last row the factor 1.12345 counts as 1.123.
    /// </summary>
    [Theory]
    [InlineData(new int[0], 1, 0, new double[0], 1234, 1234)]
    [InlineData(new[] { 0, 0 }, 1, 0, new double[0], 5, 5)]
    [InlineData(new[] { 3, 2 }, 1, 0, new double[0], 0, 35814 * 5)]
    [InlineData(new[] { 4 }, 2.5, 2, new double[0], 10, (35814 * 2.5 * 3 * 4) + 10)]
    [InlineData(new[] { 1 }, 1, 0, new[] { 0.5, 0.12345 }, 0, 35814 * 1.5 * 1.123)]
    public void The_farm_value_counts_units_at_the_crypto_value_and_level_times_the_empire_bonuses_plus_the_crypto_mined(
        int[] units, double cryptoValue, int level, double[] empire, double mined, double expected)
    {
        using var host = new HeadlessHost();
        var farm = new BigDoubleSO("buildFarmValue");
        var owned = new ListBuildingValue("ListBuilding");
        foreach (var unitsOwned in units)
        {
            owned.Add(new Building(new BuildingSO(), unitsOwned, null));
        }

        PrestigeFormule? formule = null;
        host.LoadScene("farm", scene => formule = scene.CreateObject("Farm").AddComponent(new PrestigeFormule
        {
            listBatimentJoueur = owned,
            cryptoValue = new BigDoubleSO("cryptoValue", cryptoValue),
            currentPrestige = new IntValueSO("currentPrestige", level),
            farm = new FarmFigures(new BigDoubleSO("rendement"), new BigDoubleSO("totalCrypto"), new BigDoubleSO("cryptoValue"), farm),
            bonusempire = new ListBigDoubleSO("ListBonusEmpire", [.. empire.Select(v => new BigDoubleSO("empire", v))]),
            totalcrypto = new BigDoubleSO("totalCrypto", mined),
        }));

        host.RunFrames(1);

        Assert.Equal(expected, (double)farm.Value, 6);
        Assert.Equal(farm.Value, formule!.FarmValue());
    }
}
