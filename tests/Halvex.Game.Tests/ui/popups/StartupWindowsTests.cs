/*
 * Runs the whole game through GameRig to check how the windows due at start share the screen with
 * each other and with a panel. Patch notes, offline earnings and messages take turns, so the list
 * of shown windows should hold a single name at every stage. One test gets there by quitting and
 * coming back an hour later, the other by asking the manager for the windows directly. Both give
 * each window time to finish before looking at the next.
 */
using Halvex.Game.Tests.lifecycle;
using Halvex.Game.Tests.TestSupport;
using Halvex.Offline;

namespace Halvex.Game.Tests.ui.popups;

/// <summary>
/// A returning player whose version changed, back after an hour, with a panel asked for at start: the version's
/// notes, then the earnings of the time away, each alone on screen in its turn, then the panel.
/// </summary>
public sealed class StartupWindowsTests : IDisposable
{
    /// <summary>The version the authored notes are written for.</summary>
    private const string NotedVersion = "0.1.0";

    private readonly GameRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// The manager knows this popup only by its interface, so the cast is needed to reach window
    /// members such as State and yesButton.
    /// </summary>
    private OffLinePanel Offline => (OffLinePanel)rig.Popups.offLinePopup!;

    /// <summary>The popup windows on screen, bottom first.</summary>
    private List<string> ShownWindows() => [.. rig.Popups.InfoPopup.panel.Owner.Children.Where(w => w.ActiveSelf).Select(w => w.Name)];

    /// <summary>
    /// The order is the point: load and quit first so there is a session to come back to, move the
    /// clock while the game is closed so the hour counts as time away, then set the version and
    /// open the options before loading ends.
    /// </summary>
    private OptionsPanel ReturnAfterAnHourWithTheOptionsAskedFor()
    {
        rig.Load();
        rig.Host.Quit();
        rig.Clock.Advance(TimeSpan.FromHours(1));
        rig.Open();
        rig.Host.Platform.Version = NotedVersion;
        // Inactive objects are included because a closed panel may be inactive and would otherwise
        // be missed.
        var options = rig.Host.Scene.Root.GetComponentInChildren<OptionsPanel>(includeInactive: true)!;
        options.Open();
        rig.Host.RunUntilLoaded(keepVersion: true);
        rig.Host.RunSeconds(1);
        return options;
    }

    [Fact]
    public void The_versions_notes_then_the_time_away_show_one_after_another_over_the_panel_asked_for()
    {
        var options = ReturnAfterAnHourWithTheOptionsAskedFor();

        Assert.Equal([rig.Popups.popupPatchNote.Owner.Name], ShownWindows());
        Assert.Equal(PopupWindowState.Open, rig.Popups.popupPatchNote.State);
        // The notes are recorded as seen under their version number once they are on screen.
        Assert.Equal(1, rig.Host.Context.Preferences.GetInt(NotedVersion, 0));

        rig.Host.Click(rig.Popups.popupPatchNote.yesButton!.Rect.Center);
        rig.Host.RunSeconds(1);

        Assert.Equal([Offline.Owner.Name], ShownWindows());
        Assert.Equal(PopupWindowState.Open, Offline.State);
        // The hour added to the clock appears in the text, so the earnings window is working from
        // the real time away.
        Assert.Contains("1h", Offline.descrip1!.Text, StringComparison.Ordinal);

        rig.Host.Click(Offline.yesButton!.Rect.Center);
        rig.Host.RunSeconds(3);

        Assert.Empty(ShownWindows());
        Assert.False(rig.Popups.InfoPopup.panel.Owner.ActiveSelf);
        // The panel was opened before the popups and must come through them untouched, with the
        // backdrop gone from above it.
        Assert.True(options.IsOpen);
    }

    [Fact]
    public void A_message_shown_first_keeps_the_start_windows_waiting_and_they_follow_it_in_order()
    {
        rig.Load();
        rig.Popups.ShowInfoPopup("TITLE", "TEXT");
        // Notes and earnings are both asked for while the message is open, so both have to wait,
        // and they must come up in the order of these calls.
        rig.Popups.ShowPatchNotePopup(rig.Session.Content.PatchNotes[0]);
        rig.Popups.ShowOfflinePopup("OFFLINE_TITTLE", "OFFLINE_DESCRIPTION", null, new BigDouble(10), 0.5f, 0.3, 3600);
        rig.Host.RunSeconds(1);

        Assert.Equal([rig.Popups.InfoPopup.Owner.Name], ShownWindows());
        // Waiting notes must not count as seen. Otherwise, quitting before they came up would lose
        // them for good.
        Assert.Equal(0, rig.Host.Context.Preferences.GetInt(NotedVersion, 0));

        rig.Popups.InfoPopup.Yes();
        rig.Host.RunSeconds(1);
        Assert.Equal([rig.Popups.popupPatchNote.Owner.Name], ShownWindows());

        rig.Popups.popupPatchNote.Yes();
        rig.Host.RunSeconds(1);
        Assert.Equal([Offline.Owner.Name], ShownWindows());
    }
}
