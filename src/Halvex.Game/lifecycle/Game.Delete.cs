namespace Halvex.Lifecycle;

public sealed partial class Game
{
    /// <summary>
    /// The options panel's button: asks first (its yes in the danger colour) unless the player turned that
    /// confirmation off, then deletes the game.
    /// </summary>
    public void ResetGame()
    {
        if (States.Confirmations.confirmDelete.Value && Popups is { } popups)
        {
            popups.ShowDestructiveConfirmPopup("REMOVE_TITLE", "REMOVE_DESCRIPTION", DoResetGame);
        }
        else
        {
            DoResetGame();
        }
    }

    /// <summary>Deletes the game and starts a new one in place, without closing the window.</summary>
    public void DoResetGame()
    {
        Deletion.Delete();
        ReloadInPlace();
    }

    /// <summary>Loads the game screen again, which plays the save now on disk (or a new game).</summary>
    public void ReloadInPlace() => Context.Scenes.LoadScene(Context.Scenes.IndexOf(Owner.Scene!.Name));

    /// <summary>
    /// Deletes the game of a player who moved the clock back. Every copy of its save and the preferences are kept
    /// beside the others under the time, since a clock set right by the network looks the same as a cheat.
    /// </summary>
    public void DeleteCheatGame() => Deletion.DeleteCheated();

    /// <summary>Schedules the notification that tells the player the batteries are empty.</summary>
    public void SendNotif()
    {
        var tool = AndroidNotificationTool.For(Context);
        var notification = tool.AddNotification(
            localizationSystem.GetValue(ConstantesGame.NOTIF_OFFLINE_FINISH_TITLE),
            localizationSystem.GetValue(ConstantesGame.NOTIF_OFFNILE_FINISH_DESCRIPTION),
            Offline.Capacity(),
            NotificationStyle.None);
        Context.Preferences.SetInt(ConstantesGame.NOTIF_OFFLINE_ID, tool.SendNotification(notification, ChannelId));
    }

    /// <summary>The clock was moved back: the game is deleted, the player told, the application quits on confirmation.</summary>
    private void Tricheur(bool atLoad)
    {
        DeleteCheatGame();
        if (atLoad)
        {
            Context.Log.Error("TRicheur");
        }

        Popups?.ShowInfoPopup("CHEAT_TITLE", "CHEAT_DESCRIPTION", Context.Platform.Quit, InfoState.Warning);
        playService?.UnlockAchievement(GPGSIds.achievement_cheater);
    }
}
