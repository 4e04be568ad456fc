using Halvex.Autre;

namespace Halvex.Lifecycle;

public sealed partial class Game
{
    /// <summary>
    /// Writes the save document and "LastTime". Refused while the load routine or a reset runs, so a half-restored
    /// game never replaces a whole one, and after a deletion or an import, so neither is undone by a later save.
    /// A document the load would refuse (a value gone infinite, say) is not written, so the file on disk stays
    /// the last one that can be played. A failure never stops the game: it is logged, the player is told once
    /// until a save succeeds again, and the next save tries again.
    /// </summary>
    public void Save() => WriteSave();

    /// <summary><see cref="Save"/>; returns the text written, or null when nothing was.</summary>
    private string? WriteSave()
    {
        if (chargementEnCours || raz_workInProgress || savesBlocked || States.hasReset.Value || States.hasImportSave.Value)
        {
            return null;
        }

        var now = GameInstant.Now(Context.Clock);
        try
        {
            var text = SaveSerializer.Write(BuildDocument(now));
            if (!SaveSerializer.TryRead(text, SaveLimits, out _, out var problem))
            {
                SaveFailed("document refusé : " + problem);
                return null;
            }

            Context.Preferences.SetString(PreferenceKeys.LastTime, GameInstant.Format(now));
            Mark.See(now);
            Saves.Write(text);
            saveFailureShown = false;
            return text;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or InvalidOperationException or NotSupportedException)
        {
            // The writer refuses non-finite floats and lone surrogates; the disk may be full or read-only.
            SaveFailed(e.Message);
            return null;
        }
    }

    /// <summary>
    /// Every <see cref="BackupSeconds"/> of play, a copy of what was just saved goes to the timed backups. A
    /// failure is only logged: the save itself was written, and the next backup tries again.
    /// </summary>
    private void BackUp(string saved)
    {
        try
        {
            Backups.Add(saved, Context.Clock.UtcNow);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Context.Log.Error("Copie de secours impossible : " + e.Message);
        }
    }

    /// <summary>The live game as a save document's text, for the export: what is played now, not the last file written.</summary>
    public string ExportText() => SaveSerializer.Write(BuildDocument(GameInstant.Now(Context.Clock)));

    private void SaveFailed(string reason)
    {
        Context.Log.Error("Sauvegarde impossible : " + reason);
        if (!saveFailureShown)
        {
            saveFailureShown = true;
            Popups?.ShowInfoPopup("SAVE_FAILED_TITLE", "SAVE_FAILED_CONTENT", null, InfoState.Error);
        }
    }

    /// <summary>The document of the current state, dated <paramref name="now"/> (seconds since 0001-01-01 UTC).</summary>
    public Save BuildDocument(double now) => new()
    {
        MoneyPlayer = States.Money.Value,
        RendementClick = States.rendementclick.Value,
        ListeBuild = [.. States.ListBuilding.Value.Select(b => new BuildingSave(b.CurrentLvl, b.CurrentLvlUpgrade))],
        ListeUpgrade = [.. States.ListUpgrade.Value.Select(u => new UpgradeSave(u.CurrentLvl, u.valueUpgrade))],
        ListeUpgrade_spe = [.. States.ListUpgrade_spe.Value.Select(u => new UpgradeSave(u.CurrentLvl, u.valueUpgrade))],
        NbrUpgradeBuy = States.nbrUpgradeBuy.Value,
        DateTimeTimeSpan = now,
        MoneySpe = States.Premium.Value,
        Inventaire = [.. States.inventaireBonus.Inventaire.Select(i => new InventorySave(i.Value, i.Id))],
        BonusActifs = [.. States.lesBonusActifs.BonusActifs.Select(b => new ActiveBonusSave(InstanceReference.Of(b.Bonus), b.TempsRestant, b.IdBonus, b.IdNotification))],
        Quests = [.. States.ListValueQuest.Value.Select(q => new QuestSave(q.Lvl, q.CurrentQuantity))],
        RechargeableBonus = [.. States.ListBonus.Value.Select(r => new RechargeableBonusSave(EmptyEventSave.Instance, InstanceReference.Of(r.Bonus), r.TempsRestant, r.RechargeTempsRestant, r.IsLocked))],
        NbrBattery = States.nbrBattery.Value,
        PrestigeID = States.currentPrestige.Value,
        TotalCrypto = States.totalCrypto.Value,
        NbrTicket = States.Tickets.Value,
        CurrentMoneyPrestige = States.PrestigeMoney.Value,
        WaitMoneyPrestige = States.PrestigeWinnings.Waiting.Value,
        PourcentPrestigeBonus = States.pourcentPrestigeBonus.Value,
        TotalMoneyPrestige = States.PrestigeWinnings.Total.Value,
        ListeLegendaryBuild = [.. States.ListLegendaryBuilding.Value.Select(b => new BuildingSave(b.CurrentLvl, b.CurrentLvlUpgrade))],
        PrestigeUnloked = [.. States.prestigesUnLocked.Value],
        ListCodePromo = [.. States.listCodesPromos.Value],
        ListLegendaryUpgrades = [.. States.ListLegendary_Upgrade.Value.Select(u => new UpgradeSave(u.CurrentLvl, u.valueUpgrade))],
        ChritmasDay = [.. States.listChrismasDay.Value.Select(d => new DaySave(d.Day, d.Year))],
        NbrRAZ = States.nbrRAZ.Value,
        Pseudo = States.Pseudo.Value,
        Statistics = States.Statistics.ToSave(),
        ClockMark = Math.Max(Mark.Latest, now),
    };
}
