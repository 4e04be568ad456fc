using Halvex.Autre;
using Halvex.Core.State;
using Halvex.Economy;
using Halvex.Engine;
using Halvex.ExtensionClass;

namespace Halvex.Lifecycle;

/// <summary>
/// Pays the time away: the yield the farm makes with nobody at the screen, at the offline share, for the time the
/// batteries hold, counted in the crypto total; the prestige levels below the current one count as reached for the
/// quests at load, and a long enough absence with a producing farm shows the offline popup.
/// </summary>
internal sealed class OfflinePay(EngineContext context, GameStates states)
{
    /// <summary>Shortest time away that shows the offline popup.</summary>
    public const double PopupSeconds = 150;

    /// <summary>The share of the yield earned while away: the base share and its two bonuses, summed as 32-bit floats.</summary>
    public float Share() => Offline.OfflineShare.Of(states.pourcentageRendement, states.pourcentageBonusRendement, states.bonusUpgradeLegendaireOffLine);

    /// <summary>The offline capacity in seconds: what one battery holds times the batteries owned.</summary>
    public double Capacity() => Math.Max(states.nbrSecondesOffline.Value * states.Batteries.Owned.Value, 0);

    /// <summary>Pays <paramref name="t"/> seconds away (already capped).</summary>
    public void Pay(double t, bool atLoad)
    {
        var share = Share();
        var g = IdleYield.Of(states) * t * share;
        states.Farm.Mine(IdleYield.Crypto(states) * t * share);
        states.Money.Earn(g, MoneySource.Offline);
        states.cumuleMoney.Add(g);
        if (atLoad)
        {
            MarkPrestigeQuests();
        }

        if (t >= PopupSeconds && BuildingYield() > BigDouble.Zero)
        {
            var capacity = Capacity();
            var used = capacity > 0 ? (float)(t / capacity) : 0f;
            PopUpManager.Instance(context)?.ShowOfflinePopup("OFFLINE_TITTLE", "OFFLINE_DESCRIPTION", states.Money.Announce, g, used, share, t);
        }
    }

    /// <summary>
    /// The buildings' yield per second before bonuses, read from the buildings themselves: at load the yield the
    /// production loop publishes is not yet computed from the loaded farm.
    /// </summary>
    private BigDouble BuildingYield() => IdleYield.Crypto(states) * states.cryptoValue.Value;

    /// <summary>Every prestige level below the current one counts as reached for the quests; then quests read their counters.</summary>
    private void MarkPrestigeQuests()
    {
        for (var level = 1; level <= states.currentPrestige.Value; level++)
        {
            states.Quests.ReachPrestige(level);
        }

        states.Quests.TakeCounters();
    }
}
