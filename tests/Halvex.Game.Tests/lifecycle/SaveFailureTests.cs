/*
 * Plants a value the save cannot hold into a running game, then drives saves by taking the focus
 * away and by waiting out the autosave interval. Break runs only after a good file has been
 * written, and the test then compares that file's text and the popup's state after each later
 * attempt.
 */
namespace Halvex.Game.Tests.lifecycle;

/// <summary>A save that cannot be written never stops the game, never replaces the last good file, and is shown once.</summary>
public sealed class SaveFailureTests : IDisposable
{
    private readonly GameRig rig = new();

    public void Dispose() => rig.Dispose();

    public static TheoryData<string> Breakages => ["a float the writer refuses", "an infinite amount"];

    private void Break(string breakage)
    {
        switch (breakage)
        {
            case "a float the writer refuses":
                rig.Game.States.ListUpgrade.Value[0].valueUpgrade = double.NaN;
                break;
            default:
                rig.States.BigDouble("moneyPlayer").Value = BigDouble.PositiveInfinity;
                break;
        }
    }

    [Theory]
    [MemberData(nameof(Breakages))]
    public void A_state_the_save_cannot_hold_keeps_the_last_file_and_tells_the_player_once(string breakage)
    {
        rig.Load();
        rig.Host.Focus(false);
        // Read before Break runs, so this is the last document written while the state could still
        // be saved.
        var lastGood = File.ReadAllText(rig.SavePath);
        Break(breakage);

        rig.Host.Focus(false);
        rig.Host.RunSeconds(1);

        var popup = rig.Popups.InfoPopup;
        Assert.Equal("Save failed", popup.Title.Text);
        Assert.Equal(PopupWindowState.Open, popup.State);
        Assert.Equal(lastGood, File.ReadAllText(rig.SavePath));
        popup.Yes();
        rig.Host.RunSeconds(1);
        Assert.Equal(PopupWindowState.Hidden, popup.State);

        rig.Host.Focus(false);
        // Waiting one second past the autosave interval adds an autosave to the focus loss, so a
        // second popup from either would be seen here.
        rig.Host.RunSeconds(AutosaveSecondsAndOne);
        Assert.Equal(PopupWindowState.Hidden, popup.State);
        Assert.Equal(lastGood, File.ReadAllText(rig.SavePath));
        Assert.False(rig.Host.HasQuit);
    }

    private static float AutosaveSecondsAndOne => Halvex.Lifecycle.Game.AutosaveSeconds + 1;
}
