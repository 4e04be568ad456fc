using Halvex.Engine.Scenes;
using Halvex.SO;

namespace Halvex.Prestige;

/// <summary>
/// The farm value, every frame: the units owned, worth more at a higher crypto value and prestige level and
/// with the empire bonuses, plus the crypto mined in this run; the only writer of the farm value while the game runs.
/// The next prestige level opens at its threshold.
/// </summary>
public sealed class PrestigeFormule : Component
{
    /// <summary>Farm value of one building unit at a crypto value of 1 and level 0.</summary>
    public const double UnitFarmValue = 35814;

    public required ListBuildingValue listBatimentJoueur { get; init; }
    public required IValueState<BigDouble> cryptoValue { get; init; }
    public required IValueState<int> currentPrestige { get; init; }
    public required Economy.FarmFigures farm { get; init; }

    public IValueState<BigDouble> totalBuildFarm => farm.FarmValue;
    public required ListBigDoubleSO bonusempire { get; init; }
    public required IValueState<BigDouble> totalcrypto { get; init; }

    private int _nombreActuelBatiment;

    /// <summary>The farm value for the records and states as they are now.</summary>
    public BigDouble FarmValue()
    {
        _nombreActuelBatiment = 0;
        var buildings = listBatimentJoueur.Value;
        for (var i = 0; i < buildings.Count; i++)
        {
            _nombreActuelBatiment += buildings[i].CurrentLvl;
        }

        var empire = BigDouble.One;
        foreach (var bonus in bonusempire.Value)
        {
            empire *= BigDouble.Round(bonus.Value + BigDouble.One, 3);
        }

        return new BigDouble(UnitFarmValue) * cryptoValue.Value * (currentPrestige.Value + 1) * _nombreActuelBatiment * empire + totalcrypto.Value;
    }

    protected override void Update() => farm.ValueFarm(FarmValue());
}
