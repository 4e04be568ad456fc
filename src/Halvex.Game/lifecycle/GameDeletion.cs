using Halvex.Core.State;
using Halvex.Engine;

namespace Halvex.Lifecycle;

/// <summary>Deletes a game: on the player's request, or a cheater's (whose newest save is kept aside first).</summary>
internal sealed class GameDeletion(EngineContext context, GameStates states, SaveFile saves, ClockMark mark)
{
    /// <summary>
    /// Deletes the game of a player who moved the clock back. Every copy of its save and the preferences are kept
    /// beside the others under the time, since a clock set right by the network looks the same as a cheat.
    /// </summary>
    public void DeleteCheated()
    {
        try
        {
            foreach (var kept in saves.KeepCheated(context.Clock.UtcNow))
            {
                context.Log.Warning("Copie de la partie supprimée gardée sous " + kept);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            context.Log.Error("La sauvegarde de la partie supprimée n'a pas pu être gardée : " + e.Message);
        }

        Delete();
        saves.KeepAsideAfterErase();
    }

    /// <summary>Asks first (its yes in the danger colour) unless the player turned that confirmation off, then runs <paramref name="delete"/>.</summary>
    public void Ask(Action delete)
    {
        if (states.confirmDelete.Value && PopUpManager.Instance(context) is { } popups)
        {
            popups.ShowDestructiveConfirmPopup("REMOVE_TITLE", "REMOVE_DESCRIPTION", delete);
        }
        else
        {
            delete();
        }
    }

    /// <summary>The save, the backup and the store go; nothing is saved on quit after this.</summary>
    public void Delete()
    {
        context.Log.Info("Suppression");
        try
        {
            saves.Delete();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            context.Log.Error("Suppression de la sauvegarde impossible : " + e.Message);
        }

        states.SaveHold.HoldForErase();
        context.Preferences.DeleteAll();

        // The clock's history is not the farm's: a new game pays no absence the deleted one was paid.
        mark.Keep();
    }
}
