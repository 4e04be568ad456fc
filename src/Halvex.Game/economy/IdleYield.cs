using Halvex.Core.State;
using Halvex.ExtensionClass;

namespace Halvex.Economy;

/// <summary>
/// The farm's money per second with nobody at the screen: what the production loop pays in idle mode without
/// taps, adverts or running bonuses. Time away is paid a share of it, as its window says.
/// </summary>
public static class IdleYield
{
    /// <summary>The crypto per second of every building, before any bonus.</summary>
    public static BigDouble Crypto(GameStates states)
    {
        ArgumentNullException.ThrowIfNull(states);
        return states.ListBuilding.Value.Sum() + states.ListLegendaryBuilding.Value.Sum();
    }

    public static BigDouble Of(GameStates states)
    {
        ArgumentNullException.ThrowIfNull(states);
        var yield = Crypto(states) * states.cryptoValue.Value * (BigDouble.One + states.IdleModeBonus.Value);
        foreach (var bonus in states.ListBonusRendement.Value)
        {
            yield *= BigDouble.One + bonus.Value;
        }

        return yield * (BigDouble.One + states.pourcentPrestigeBonus.Value) * (BigDouble.One + (states.nbrRAZ.Value * states.RAZRendement.Value));
    }
}
