namespace Halvex.Lifecycle;

public sealed partial class Game
{
    /// <summary>
    /// The options panel's button: asks first (its yes in the danger colour) unless the player turned that
    /// confirmation off, then deletes the game.
    /// </summary>
    public void ResetGame() => Parts.Deletion.Ask(DoResetGame);

    /// <summary>Deletes the game and starts a new one in place, without closing the window.</summary>
    public void DoResetGame()
    {
        Parts.Deletion.Delete();
        ReloadInPlace();
    }

    /// <summary>Loads the game screen again, which plays the save now on disk (or a new game).</summary>
    public void ReloadInPlace() => Context.Scenes.LoadScene(Context.Scenes.IndexOf(Owner.Scene!.Name));

    /// <summary>
    /// Deletes the game of a player who moved the clock back. Every copy of its save and the preferences are kept
    /// beside the others under the time, since a clock set right by the network looks the same as a cheat.
    /// </summary>
    public void DeleteCheatGame() => Parts.Deletion.DeleteCheated();
}
