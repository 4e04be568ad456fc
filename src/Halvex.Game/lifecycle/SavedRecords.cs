using Halvex.Autre;
using Halvex.Bonus;
using Halvex.Core.State;
using Halvex.Engine;
using Halvex.SO;

namespace Halvex.Lifecycle;

/// <summary>
/// The saved records bound again to their definitions by position: records beyond the definitions are dropped (and
/// counted in the log), new definitions get fresh records, running bonuses lose the time the game was closed.
/// </summary>
internal sealed class SavedRecords(EngineContext context, GameStates states)
{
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
