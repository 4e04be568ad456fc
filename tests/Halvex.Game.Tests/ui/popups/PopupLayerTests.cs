/*
 * Exercises the popup layer as a whole: the shared backdrop, the drawing order, who receives keys,
 * and how PopUpManager hands calls on. Each test builds its own PopupRig, asks the manager for
 * windows, and calls Settle so that animations end before anything is checked. Clicks and keys go
 * through the headless host, so they take the same route through the scene as real input, while
 * Yes and No answer a window directly. The waiting window is the exception to settling, since it
 * opens and closes at once.
 */
using Halvex.Engine.Input;
using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;

namespace Halvex.Game.Tests.ui.popups;

public class PopupLayerTests
{
    [Fact]
    public void The_backdrop_blocks_the_screen_behind_while_a_window_is_open()
    {
        // The using declaration disposes the rig, and the host with it, when the test ends, so no
        // window or backdrop state passes from one test to the next.
        using var rig = new PopupRig();
        rig.Popups.ShowInfoPopup("TITLE", "TEXT");
        rig.Settle();

        // The behind button sits under the window's centre: the window takes the click, then the backdrop.
        rig.Host.Click(PopupRig.Center(rig.Behind));
        rig.Host.Click(PopupRig.Center(rig.Behind) + new System.Numerics.Vector2(400, 0));
        Assert.Equal(0, rig.BehindClicks);

        // Answering the only open window has to release the backdrop too. The same click on the
        // button's centre then counts, which shows that the button was live and that the open
        // popup kept the earlier click from it.
        rig.Popups.InfoPopup.Yes();
        rig.Settle();
        rig.Host.Click(PopupRig.Center(rig.Behind));
        Assert.Equal(1, rig.BehindClicks);
    }

    /// <summary>
    /// Each case closes a second window by a different route while the patch notes stay open. The
    /// backdrop is shared, so it may go only when the last window closes, whichever route closed
    /// the others.
    /// </summary>
    [Theory]
    [InlineData("info yes")]
    [InlineData("confirm yes")]
    [InlineData("confirm no")]
    [InlineData("waiting close")]
    public void Closing_one_window_keeps_the_backdrop_for_another_still_open(string closing)
    {
        using var rig = new PopupRig();
        Action close = () => { };
        // The notes must be asked for first: they open at once when nothing else is shown, but
        // would wait behind a message that was already open. The empty list is enough here, as
        // only the window's state matters.
        rig.Popups.ShowPatchNotePopup(new PatchNoteSO("9.9.9", []));
        switch (closing)
        {
            case "info yes":
                rig.Popups.ShowInfoPopup("TITLE", "TEXT");
                rig.Settle();
                rig.Popups.InfoPopup.Yes();
                break;
            case "confirm yes":
                rig.Popups.ShowConfirmPopup("TITLE", "TEXT", null);
                rig.Settle();
                rig.Popups.confirmPopup.Yes();
                break;
            case "confirm no":
                rig.Popups.ShowConfirmPopup("TITLE", "TEXT", null);
                rig.Settle();
                rig.Popups.confirmPopup.No();
                break;
            default:
                rig.Popups.ShowWaittingPopup("TITLE", "TEXT", out close);
                // No Settle is needed between showing and closing, because the waiting window has
                // no opening animation to finish.
                close();
                break;
        }

        rig.Settle();

        Assert.True(rig.BackdropShown);
        Assert.Equal(PopupWindowState.Open, rig.Popups.popupPatchNote.State);
        // With the other window gone, the notes are the last one open, so closing them must take
        // the backdrop away as well.
        rig.Popups.popupPatchNote.Yes();
        rig.Settle();
        Assert.False(rig.BackdropShown);
        Assert.False(rig.Popups.popupPatchNote.OneWindowIsOpen());
    }

    [Fact]
    public void The_last_window_shown_is_drawn_on_top_and_takes_esc_first()
    {
        using var rig = new PopupRig();
        var infoClosed = 0;
        rig.Popups.ShowInfoPopup("TITLE", "TEXT", () => infoClosed++);
        rig.Popups.ShowConfirmPopup("TITLE", "TEXT", null);
        rig.Settle();
        // Both windows are active here, so the check is about order: the one shown last has to be
        // the last active child.
        Assert.Same(rig.Popups.confirmPopup.Owner, PopupRig.TopWindow(rig.Popups));

        rig.Host.PressKey(Key.Escape);
        rig.Settle();
        Assert.False(rig.Popups.confirmPopup.Owner.ActiveSelf);
        // Esc is used up by the confirm window. Had it also reached the message underneath,
        // infoClosed would already be 1.
        Assert.Equal(0, infoClosed);

        // A second message waits for the first, which Esc now closes; then the second shows, and Esc closes it.
        rig.Popups.ShowInfoPopup("OTHER_TITLE", "OTHER_TEXT", () => infoClosed++);
        rig.Settle();
        Assert.Same(rig.Popups.InfoPopup.Owner, PopupRig.TopWindow(rig.Popups));
        rig.Host.PressKey(Key.Escape);
        rig.Settle();
        Assert.Equal(1, infoClosed);
        // The title proves that the waiting message took over the window, rather than the first
        // one staying up after its action ran.
        Assert.Equal("Another title", rig.Popups.InfoPopup.Title.Text);
        rig.Host.PressKey(Key.Escape);
        rig.Settle();
        // A message has a single action, and Esc runs it: one press for each message brings the
        // count to 2. On a question, Esc gives the no answer instead.
        Assert.Equal(2, infoClosed);
        Assert.False(rig.BackdropShown);
    }

    [Fact]
    public void Keys_do_not_reach_the_screen_while_a_window_is_open()
    {
        using var rig = new PopupRig();
        var reached = new List<Key>();
        // Collects what reaches the canvas, which stands for the screen behind the popups.
        rig.Canvas.KeyPressed += reached.Add;
        rig.Popups.ShowWaittingPopup("TITLE", "TEXT", out var close);

        rig.Host.PressKey(Key.Escape);
        rig.Host.PressKey(Key.Space);
        Assert.Empty(reached);
        // The waiting window swallows Esc without closing, since only the delegate handed to its
        // caller can close it.
        Assert.Equal(PopupWindowState.Open, rig.Popups.popupWaiting.State);

        close();
        rig.Host.PressKey(Key.Space);
        // The single Space is the one pressed after closing. Keys pressed while the window was
        // open are dropped, not kept and delivered later.
        Assert.Equal([Key.Space], reached);
    }

    [Fact]
    public void The_waiting_window_shows_at_once_and_only_its_own_close_hides_it()
    {
        using var rig = new PopupRig();
        var waiting = rig.Popups.popupWaiting;

        rig.Popups.ShowWaittingPopup("TITLE", "GAIN", out var firstClose);
        // No frame has run since the call, so state, alpha and scale must already have their final
        // values. An ordinary message starts at alpha 0 and scale 0 and grows.
        Assert.Equal(PopupWindowState.Open, waiting.State);
        Assert.Equal(1f, waiting.CanvasGroup.Alpha);
        Assert.Equal(1f, waiting.Owner.GetComponent<RectTransform>()!.LocalScale);
        // Shown without arguments, the text keeps its placeholders as they are written in the
        // language table.
        Assert.Equal("You earned {0} in {1}", waiting.descrip1!.Text);
        Assert.True(rig.BackdropShown);

        firstClose();
        Assert.False(waiting.Owner.ActiveSelf);
        Assert.False(rig.BackdropShown);

        rig.Popups.ShowWaittingPopup("OTHER_TITLE", "OTHER_TEXT", out var secondClose);
        // The first delegate is called again after the window has passed to a second notice. It
        // must do nothing, so each close has to be tied to its own show call and not merely to the
        // window.
        firstClose();
        Assert.True(waiting.Owner.ActiveSelf, "an earlier caller's close leaves a later notice alone");
        secondClose();
        Assert.False(waiting.Owner.ActiveSelf);
    }

    [Fact]
    public void A_second_popup_service_removes_itself()
    {
        using var rig = new PopupRig();
        var canvas = UiFactory.Canvas(rig.Host.Scene, "Second");

        // Builds a second layer in the same scene. The manager registered first stays the instance
        // for the context, and the newcomer's owner is already destroyed when Build returns, with
        // no frame run in between.
        var second = PopupFactory.Build(canvas.Owner, rig.Texts);

        Assert.Same(rig.Popups, PopUpManager.Instance(rig.Host.Context));
        Assert.True(second.Owner.IsDestroyed);
    }

    [Fact]
    public void The_offline_popup_is_forwarded_unchanged()
    {
        using var rig = new PopupRig();
        var offline = new RecordingOffLinePopup();
        rig.Popups.offLinePopup = offline;
        Action ok = () => { };

        // The three trailing numbers all differ, so swapped arguments would fail the comparison.
        // The keys must arrive untranslated, because the receiving popup looks them up, and ok is
        // compared as the very same delegate.
        rig.Popups.ShowOfflinePopup("OFFLINE_TITTLE", "OFFLINE_DESCRIPTION", ok, new BigDouble(1.5, 12), 0.25f, 0.5, 3600);

        Assert.Equal(("OFFLINE_TITTLE", "OFFLINE_DESCRIPTION", ok, new BigDouble(1.5, 12), 0.25f, 0.5, 3600.0), offline.Last);
    }

    /// <summary>
    /// Takes the place of the real offline popup and keeps the arguments of the latest call, so the
    /// test sees what the manager passed without any window opening.
    /// </summary>
    private sealed class RecordingOffLinePopup : IOffLinePopup
    {
        public (string, string, Action?, BigDouble, float, double, double) Last { get; private set; }

        /// <summary>
        /// The interface demands the event, but this recorder never hides, so the empty accessors
        /// accept handlers and drop them.
        /// </summary>
        public event Action? Hidden { add { } remove { } }

        public void ShowOffLine(string KEY_TITLE, string KEY_DESC_1, Action? yes, BigDouble sousCollecter, float quantConsome, double pourcentRendementOffLine, double tempsAttendus) =>
            Last = (KEY_TITLE, KEY_DESC_1, yes, sousCollecter, quantConsome, pourcentRendementOffLine, tempsAttendus);
    }
}
