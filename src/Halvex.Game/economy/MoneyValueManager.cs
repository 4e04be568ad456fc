using Halvex.Engine.Scenes;
using Halvex.Offline;
using Halvex.SO;

namespace Halvex;

/// <summary>
/// Keeps the crypto value (money per unit of crypto) and the offline capacity of one battery in step
/// with their bonuses, their only writer while the game runs. It computes nothing at start, only when one of its
/// inputs changes.
/// </summary>
public sealed class MoneyValueManager : Component
{
    public required ParametreGame param { get; init; }
    public required Economy.FarmFigures farm { get; init; }

    public IValueState<BigDouble> cryptoValueTotal => farm.CryptoValue;
    public required ListBigDoubleSO cryptoValueBonus { get; init; }
    public required OfflineCapacity offlineCapacity { get; init; }

    public IValueState<double> tempsHorsLigneTotal => offlineCapacity.Seconds;
    public required IValueState<BigDouble> tempsHorsLigneBonus { get; init; }
    public required PrestigeListSO prestigeListSO { get; init; }
    public required IValueState<int> currentPrestige { get; init; }

    private List<BigDoubleSO> subscribedBonuses = [];

    /// <summary>Crypto value = the current prestige's base value × the product of (1 + bonus).</summary>
    public void UpdateCryptoValue()
    {
        var levels = prestigeListSO.LesPrestiges;
        var level = currentPrestige.Value;
        if (level < 0 || level >= levels.Length)
        {
            Context.Log.Error($"Prestige {level} is outside the {levels.Length} levels; crypto value kept.");
            return;
        }

        var value = new BigDouble(levels[level].CryptoValue);
        foreach (var bonus in cryptoValueBonus.Value)
        {
            value *= BigDouble.One + bonus.Value;
        }

        farm.ValueCrypto(value);
    }

    public void UpdateBonus(BigDouble bonus) => UpdateCryptoValue();

    public void UpdateBonus(int prestige) => UpdateCryptoValue();

    /// <summary>Offline capacity = the seconds one battery holds + the bonus seconds; the argument is ignored.</summary>
    public void UpdateTempsHorsLigne(BigDouble bonus) =>
        offlineCapacity.Set(param.NbrSecondesOffline + (double)tempsHorsLigneBonus.Value);

    protected override void Start()
    {
        subscribedBonuses = [.. cryptoValueBonus.Value];
        foreach (var bonus in subscribedBonuses)
        {
            bonus.onValueChange += UpdateBonus;
        }

        tempsHorsLigneBonus.onValueChange += UpdateTempsHorsLigne;
        currentPrestige.onValueChange += UpdateBonus;
    }

    // State objects outlive the scene; a destroyed manager must stop answering their events.
    protected override void OnDestroy()
    {
        foreach (var bonus in subscribedBonuses)
        {
            bonus.onValueChange -= UpdateBonus;
        }

        tempsHorsLigneBonus.onValueChange -= UpdateTempsHorsLigne;
        currentPrestige.onValueChange -= UpdateBonus;
    }
}
