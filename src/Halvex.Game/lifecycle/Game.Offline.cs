using Halvex.Autre;
using Halvex.Economy;
using Halvex.ExtensionClass;

namespace Halvex.Lifecycle;

public sealed partial class Game
{
    /// <summary>The share of the yield earned while away: the base share and its two bonuses, summed as 32-bit floats.</summary>
    public float PourcentageTotalHorsLigne() => Offline.OfflineShare.Of(States.pourcentageRendement, States.pourcentageBonusRendement, States.bonusUpgradeLegendaireOffLine);

    /// <summary>Seconds one battery holds.</summary>
    public double TempsUnitaireHorsLigneTotal() => States.nbrSecondesOffline.Value;

    /// <summary>
    /// Back from the background: the time since "LastTime" beyond the clock mark, capped by the batteries, advances
    /// the rechargeable bonuses and pays the farm's offline share, unless the clock was moved back.
    /// </summary>
    public void CalculeOffLine()
    {
        if (!Context.Preferences.HasKey(PreferenceKeys.LastTime))
        {
            return;
        }

        var now = GameInstant.Now(Context.Clock);
        var last = GameInstant.TryParse(Context.Preferences.GetString(PreferenceKeys.LastTime), out var stored) ? stored : now;
        States.lesBonusActifs.Elapse(now - last);
        var t = Math.Clamp(Mark.Away(last, now), 0, TempsHorsLigneCapacite());
        Mark.See(now);
        foreach (var bonus in States.ListBonus.Value)
        {
            bonus.UpdateListener(t);
        }

        PayTimeAway(t, atLoad: false);
    }

    /// <summary>The offline capacity in seconds: what one battery holds times the batteries owned.</summary>
    private double TempsHorsLigneCapacite() => Math.Max(States.nbrSecondesOffline.Value * States.nbrBattery.Value, 0);

    /// <summary>
    /// The clock check, then the pay for <paramref name="t"/> seconds away. A clock found earlier than the last
    /// pause by at most <see cref="ClockToleranceSeconds"/> was only corrected (time synchronisation after a
    /// minimised window): it pays nothing and accuses no one. Earlier than that is cheating.
    /// </summary>
    private void PayTimeAway(double t, bool atLoad)
    {
        var behind = (lastTime - Context.Clock.UtcNow).TotalSeconds;
        if (behind > ClockToleranceSeconds)
        {
            Tricheur(atLoad);
            return;
        }

        if (behind > 0)
        {
            t = 0;
        }

        var share = PourcentageTotalHorsLigne();
        var g = IdleYield.Of(States) * t * share;
        States.totalCrypto.Value += IdleYield.Crypto(States) * t * share;
        States.Money.Earn(g, MoneySource.Offline);
        States.cumuleMoney.Value += g;
        if (atLoad)
        {
            MarkPrestigeQuests();
        }

        if (t >= OfflinePopupSeconds && BuildingYield() > BigDouble.Zero)
        {
            var capacity = TempsHorsLigneCapacite();
            var used = capacity > 0 ? (float)(t / capacity) : 0f;
            Popups?.ShowOfflinePopup("OFFLINE_TITTLE", "OFFLINE_DESCRIPTION", States.Money.Announce, g, used, share, t);
        }
    }

    /// <summary>
    /// The buildings' yield per second before bonuses, read from the buildings themselves: at load the yield the
    /// production loop publishes is not yet computed from the loaded farm.
    /// </summary>
    private BigDouble BuildingYield() => IdleYield.Crypto(States) * States.cryptoValue.Value;

    /// <summary>Every prestige level below the current one counts as reached for the quests; then quests read their counters.</summary>
    private void MarkPrestigeQuests()
    {
        var markers = States.listQuetePrestige.Value;
        for (var i = 0; i < Math.Min(markers.Count, States.currentPrestige.Value); i++)
        {
            markers[i].Value = BigDouble.One;
        }

        foreach (var quest in States.ListValueQuest.Value)
        {
            quest.UpdateQuantity();
        }
    }
}
