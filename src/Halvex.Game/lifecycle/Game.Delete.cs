namespace Halvex.Lifecycle;

public sealed partial class Game
{
    /// <summary>Asks the player to confirm the deletion of the game (the options panel's button).</summary>
    public void ResetGame() => Popups?.ShowConfirmPopup("REMOVE_TITLE", "REMOVE_DESCRIPTION", DoResetGame);

    /// <summary>Deletes the game and quits; the next start is a new game.</summary>
    public void DoResetGame()
    {
        DeleteGame();
        Context.Platform.Quit();
    }

    /// <summary>Deletes the game of a player who moved the clock back.</summary>
    public void DeleteCheatGame() => DeleteGame();

    /// <summary>Schedules the notification that tells the player the batteries are empty.</summary>
    public void SendNotif()
    {
        var tool = AndroidNotificationTool.For(Context);
        var notification = tool.AddNotification(
            localizationSystem.GetValue(ConstantesGame.NOTIF_OFFLINE_FINISH_TITLE),
            localizationSystem.GetValue(ConstantesGame.NOTIF_OFFNILE_FINISH_DESCRIPTION),
            TempsHorsLigneCapacite(),
            NotificationStyle.None);
        Context.Preferences.SetInt(ConstantesGame.NOTIF_OFFLINE_ID, tool.SendNotification(notification, ChannelId));
    }

    private void DeleteGame()
    {
        Context.Log.Info("Suppression");
        try
        {
            Saves.Delete();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Context.Log.Error("Suppression de la sauvegarde impossible : " + e.Message);
        }

        States.hasReset.Value = true;
        Context.Preferences.DeleteAll();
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
