using Halvex.Statistics;

namespace Halvex.Lifecycle;

public sealed partial class Game
{
    /// <summary>The saved figures; those that could not be read start from zero, and the player is told which.</summary>
    private void RestoreStatistics(StatisticsSave saved)
    {
        States.Statistics.Restore(saved);
        if (saved.Unreadable.Count == 0)
        {
            return;
        }

        var names = string.Join(", ", saved.Unreadable);
        Context.Log.Warning("Statistiques illisibles remises à zéro : " + names);
        Popups?.ShowInfoPopup("STATS_UNREADABLE_TITLE", "STATS_UNREADABLE_CONTENT", null, InfoState.Warning, names);
    }
}
