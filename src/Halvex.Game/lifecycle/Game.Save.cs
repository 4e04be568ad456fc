using Halvex.Autre;

namespace Halvex.Lifecycle;

public sealed partial class Game
{
    /// <summary>
    /// Writes the save document and "LastTime". Refused while the load routine or a reset runs, so a half-restored game
    /// never replaces a whole one, and after a deletion or an import, so neither is undone by a later save. A disk error is logged and the game goes on: the next save tries again, and
    /// the file on disk is still the last complete document.
    /// </summary>
    public void Save()
    {
        if (chargementEnCours || raz_workInProgress || savesBlocked || States.hasReset.Value || States.hasImportSave.Value)
        {
            return;
        }

        var now = GameInstant.Now(Context.Clock);
        var text = SaveSerializer.Write(BuildDocument(now));
        Context.Preferences.SetString(PreferenceKeys.LastTime, GameInstant.Format(now));
        try
        {
            Saves.Write(text);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Context.Log.Error("Sauvegarde impossible : " + e.Message);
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
        MoneySpe = States.moneySpePlayer.Value,
        Inventaire = [.. States.inventaireBonus.Inventaire.Select(i => new InventorySave(i.Value, i.Id))],
        BonusActifs = [.. States.lesBonusActifs.BonusActifs.Select(b => new ActiveBonusSave(InstanceReference.Of(b.Bonus), b.TempsRestant, b.IdBonus, b.IdNotification))],
        Quests = [.. States.ListValueQuest.Value.Select(q => new QuestSave(q.Lvl, q.CurrentQuantity))],
        RechargeableBonus = [.. States.ListBonus.Value.Select(r => new RechargeableBonusSave(EmptyEventSave.Instance, InstanceReference.Of(r.Bonus), r.TempsRestant, r.RechargeTempsRestant, r.IsLocked))],
        NbrBattery = States.nbrBattery.Value,
        PrestigeID = States.currentPrestige.Value,
        TotalCrypto = States.totalCrypto.Value,
        NbrTicket = States.nbrTciket.Value,
        CurrentMoneyPrestige = States.PrestigeMoney.Value,
        WaitMoneyPrestige = States.waitMoneyPrestige.Value,
        PourcentPrestigeBonus = States.pourcentPrestigeBonus.Value,
        TotalMoneyPrestige = States.totalMoneyPrestige.Value,
        ListeLegendaryBuild = [.. States.ListLegendaryBuilding.Value.Select(b => new BuildingSave(b.CurrentLvl, b.CurrentLvlUpgrade))],
        PrestigeUnloked = [.. States.prestigesUnLocked.Value],
        ListCodePromo = [.. States.listCodesPromos.Value],
        ListLegendaryUpgrades = [.. States.ListLegendary_Upgrade.Value.Select(u => new UpgradeSave(u.CurrentLvl, u.valueUpgrade))],
        ChritmasDay = [.. States.listChrismasDay.Value.Select(d => new DaySave(d.Day, d.Year))],
        NbrRAZ = States.nbrRAZ.Value,
    };

    /// <summary>
    /// The save text at start: the file, or the "SAVE" entry without a folder; empty when there is none, null
    /// when it exists but cannot be read (it is then treated as a damaged document).
    /// </summary>
    private string? ReadSaveText()
    {
        try
        {
            return Saves.ReadText();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Context.Log.Error("Lecture de la sauvegarde impossible : " + e.Message);
            return null;
        }
    }

    /// <summary>
    /// A document that exists but cannot be played: it is kept aside and the player is told. When even that
    /// fails, this run never writes the save, so the document is not overwritten.
    /// </summary>
    private void KeepDamagedSave(string reason)
    {
        Context.Log.Error("Sauvegarde illisible : " + reason);
        string kept;
        try
        {
            kept = Saves.KeepCorruptAside(Context.Clock.UtcNow);
            Context.Log.Warning("Sauvegarde illisible gardée sous " + kept);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            savesBlocked = true;
            kept = SaveFile.FileName;
            Context.Log.Error("La sauvegarde illisible ne peut être mise de côté ; elle ne sera pas remplacée : " + e.Message);
        }

        Popups?.ShowInfoPopup("SAVE_CORRUPT_TITLE", "SAVE_CORRUPT_CONTENT", null, InfoState.Error, kept);
    }
}
