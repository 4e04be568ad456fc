using Halvex.Autre;
using Halvex.Core.State;
using Halvex.Engine;
using Halvex.Lifecycle.Validation;

namespace Halvex.Lifecycle;

/// <summary>
/// Writes the save document and "LastTime", and the timed backups. A document the load would refuse (a value gone
/// infinite, say) is not written, so the file on disk stays the last one that can be played. A failure never
/// stops the game: it is logged, the player is told once until a save succeeds again, and the next save tries again.
/// </summary>
internal sealed class SaveWriter(EngineContext context, GameStates states, SaveFile saves, SaveBackups backups, SaveLimits limits, ClockMark mark)
{
    private bool failureShown;

    private PopUpManager? Popups => PopUpManager.Instance(context);

    /// <summary>Writes the live game; returns the text written, or null when nothing was.</summary>
    public string? Write()
    {
        var now = GameInstant.Now(context.Clock);
        try
        {
            var text = SaveSerializer.Write(Document(now));
            if (!SaveSerializer.TryRead(text, limits, out _, out var problem))
            {
                Failed("document refusé : " + problem);
                return null;
            }

            context.Preferences.SetString(PreferenceKeys.LastTime, GameInstant.Format(now));
            mark.See(now);
            saves.Write(text);
            failureShown = false;
            return text;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or InvalidOperationException or NotSupportedException)
        {
            // The writer refuses non-finite floats and lone surrogates; the disk may be full or read-only.
            Failed(e.Message);
            return null;
        }
    }

    /// <summary>A copy of what was just saved goes to the timed backups; a failure is only logged, the save itself was written.</summary>
    public void BackUp(string saved)
    {
        try
        {
            backups.Add(saved, context.Clock.UtcNow);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            context.Log.Error("Copie de secours impossible : " + e.Message);
        }
    }

    /// <summary>The live game as a save document's text, for the export: what is played now, not the last file written.</summary>
    public string Export() => SaveSerializer.Write(Document(GameInstant.Now(context.Clock)));

    private void Failed(string reason)
    {
        context.Log.Error("Sauvegarde impossible : " + reason);
        if (!failureShown)
        {
            failureShown = true;
            Popups?.ShowInfoPopup("SAVE_FAILED_TITLE", "SAVE_FAILED_CONTENT", null, InfoState.Error);
        }
    }

    /// <summary>The document of the current state, dated <paramref name="now"/> (seconds since 0001-01-01 UTC).</summary>
    public Save Document(double now) => new()
    {
        MoneyPlayer = states.Money.Value,
        RendementClick = states.rendementclick.Value,
        ListeBuild = [.. states.ListBuilding.Value.Select(b => new BuildingSave(b.CurrentLvl, b.CurrentLvlUpgrade))],
        ListeUpgrade = [.. states.ListUpgrade.Value.Select(u => new UpgradeSave(u.CurrentLvl, u.valueUpgrade))],
        ListeUpgrade_spe = [.. states.ListUpgrade_spe.Value.Select(u => new UpgradeSave(u.CurrentLvl, u.valueUpgrade))],
        NbrUpgradeBuy = states.nbrUpgradeBuy.Value,
        DateTimeTimeSpan = now,
        MoneySpe = states.Premium.Value,
        Inventaire = [.. states.inventaireBonus.Inventaire.Select(i => new InventorySave(i.Value, i.Id))],
        BonusActifs = [.. states.lesBonusActifs.BonusActifs.Select(b => new ActiveBonusSave(InstanceReference.Of(b.Bonus), b.TempsRestant, b.IdBonus, b.IdNotification))],
        Quests = [.. states.Quests.All.Select(q => new QuestSave(q.Lvl, q.CurrentQuantity))],
        RechargeableBonus = [.. states.Powers.Records.Select(r => new RechargeableBonusSave(EmptyEventSave.Instance, InstanceReference.Of(r.Bonus), r.TempsRestant, r.RechargeTempsRestant, r.IsLocked))],
        NbrBattery = states.Batteries.Owned.Value,
        PrestigeID = states.currentPrestige.Value,
        TotalCrypto = states.totalCrypto.Value,
        NbrTicket = states.Tickets.Value,
        CurrentMoneyPrestige = states.PrestigeMoney.Value,
        WaitMoneyPrestige = states.PrestigeWinnings.Waiting.Value,
        PourcentPrestigeBonus = states.pourcentPrestigeBonus.Value,
        TotalMoneyPrestige = states.PrestigeWinnings.Total.Value,
        ListeLegendaryBuild = [.. states.ListLegendaryBuilding.Value.Select(b => new BuildingSave(b.CurrentLvl, b.CurrentLvlUpgrade))],
        PrestigeUnloked = [.. states.Prestige.Reached],
        ListCodePromo = [.. states.PromoCodes.All],
        ListLegendaryUpgrades = [.. states.ListLegendary_Upgrade.Value.Select(u => new UpgradeSave(u.CurrentLvl, u.valueUpgrade))],
        ChritmasDay = [.. states.listChrismasDay.Value.Select(d => new DaySave(d.Day, d.Year))],
        NbrRAZ = states.nbrRAZ.Value,
        Pseudo = states.Pseudo.Value,
        Statistics = states.Statistics.ToSave(),
        ClockMark = Math.Max(mark.Latest, now),
    };
}
