using Halvex.Autre;
using Halvex.Bonus;
using Halvex.Buildings;
using Halvex.Core.State;
using Halvex.Engine;
using Halvex.SO;
using Halvex.Upgrades;

namespace Halvex.Lifecycle;

/// <summary>
/// The saved records bound again to their definitions by position: records beyond the definitions are dropped (and
/// counted in the log), new definitions get fresh records, running bonuses lose the time the game was closed.
/// </summary>
internal sealed class SavedRecords(EngineContext context, GameStates states)
{
    /// <summary>Upgrades: saved records beyond the definitions go, the others are bound and clamped, new definitions get level 0.</summary>
    public static void BindUpgrades(ListUpgradeValue records, ListUpgradeSO definitions)
    {
        var list = records.Value;
        if (list.Count > definitions.Value.Count)
        {
            list.RemoveRange(definitions.Value.Count, list.Count - definitions.Value.Count);
        }

        for (var i = 0; i < list.Count; i++)
        {
            list[i].Amelioration = definitions.Value[i];
            list[i].ClampLvl();
        }

        for (var i = list.Count; i < definitions.Value.Count; i++)
        {
            list.Add(new Upgrade(definitions.Value[i], 0, null));
        }
    }

    /// <summary>The saved records that have a definition; those beyond are dropped, and their count logged.</summary>
    public List<T> Within<T>(List<T> saved, int definitions, string what)
    {
        if (saved.Count <= definitions)
        {
            return saved;
        }

        context.Log.Warning($"{saved.Count - definitions} {what} de la sauvegarde sans définition ignoré(s)");
        return saved[..definitions];
    }

    public static Building ToBuilding(BuildingSave saved) => new(null, saved.CurrentLvl, null) { CurrentLvlUpgrade = saved.CurrentLvlUpgrade };

    public static Upgrade ToUpgrade(UpgradeSave saved) => new(null, saved.CurrentLvl, null) { valueUpgrade = saved.ValueUpgrade };

    public static RechargeableBonus ToRechargeable(RechargeableBonusSave saved) => new()
    {
        TempsRestant = saved.TempsRestant,
        RechargeTempsRestant = saved.RechargeTempsRestant,
        IsLocked = saved.IsLocked,
    };

    /// <summary>The bonuses that were running at the save start again, less the time since the save; those without a definition are counted in the log.</summary>
    public void RestoreRunningBonuses(IReadOnlyList<ActiveBonusSave> saved, double savedAt)
    {
        var dropped = states.lesBonusActifs.Restore(saved, GameInstant.Now(context.Clock) - savedAt);
        if (dropped > 0)
        {
            context.Log.Warning($"{dropped} bonus actif(s) de la sauvegarde sans définition ignoré(s)");
        }
    }
}
