using Halvex.SO;

namespace Halvex.Economy;

/// <summary>
/// The crypto value's upgrade bonus (<c>CryptoValueBonus</c>) and the offline bonus (<c>bonusHorsLigne</c>) as the
/// loaders see them: the upgrades add their levels to these targets, the loaders only clear or re-announce them.
/// </summary>
public sealed class UpgradeBonuses(BigDoubleSO cryptoValue, BigDoubleSO offline)
{
    public IValueState<BigDouble> CryptoValue => cryptoValue;

    public IValueState<BigDouble> Offline => offline;

    /// <summary>A load starts from no bonus; the bound upgrades add theirs back.</summary>
    public void ClearBonuses()
    {
        offline.Value = BigDouble.Zero;
        cryptoValue.Value = BigDouble.Zero;
    }

    /// <summary>Tells the crypto value's listeners the bonus again, unchanged, so a value reset under it gets it back.</summary>
    public void Reannounce() => cryptoValue.Invoke();
}
