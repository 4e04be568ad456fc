using Halvex.Autre;
using Halvex.BonusActifs;

namespace Halvex.Lifecycle;

public sealed partial class Game
{
    /// <summary>
    /// The bonuses that were running at the save start again, each found by its catalogue position, with the
    /// time left at the save less the time since: a bonus's end is an instant, and it keeps running while the
    /// game is closed. Records without a definition or with no time left are dropped; a recorded end
    /// notification is not scheduled a second time.
    /// </summary>
    private void RestoreRunningBonuses(IReadOnlyList<ActiveBonusSave> saved, double savedAt)
    {
        States.lesBonusActifs.BonusActifs = [];
        var catalogue = States.lesBonusActifs.Lesbonus;
        var away = GameInstant.Now(Context.Clock) - savedAt;
        var dropped = 0;
        foreach (var record in saved)
        {
            if (record.IdBonus < 0 || record.IdBonus >= catalogue.Count)
            {
                dropped++;
                continue;
            }

            var running = new BonusActif(catalogue[record.IdBonus], record.TempsRestant, record.IdBonus, record.IdNotification);
            running.TempsRestant -= double.IsFinite(away) && away > 0 ? away : 0;
            if (running.TempsRestant > 0)
            {
                States.lesBonusActifs.Restore(running);
            }
        }

        if (dropped > 0)
        {
            Context.Log.Warning($"{dropped} bonus actif(s) de la sauvegarde sans définition ignoré(s)");
        }
    }
}
