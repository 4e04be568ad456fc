/*
 * Checks a single popup window through its life: its title colour and text, its opening, the
 * answer given, its closing, and being shown again. A window goes from Hidden through Opening to
 * Open, then through Closing back to Hidden, and its answer runs at the end of Closing, just
 * before it hides. Tests therefore settle once after showing and again after answering. Messages
 * and questions differ when asked for again: a message waits its turn, while a question shown
 * during closing takes the window over at once.
 */
using Halvex.Engine.Graphics;
using Halvex.Engine.Input;
using Halvex.Engine.Ui;
using Halvex.Ui;

namespace Halvex.Game.Tests.ui.popups;

public class PopupWindowTests
{
    /// <summary>
    /// Gives the title colour expected for each severity. InfoState.None is the plain case and
    /// takes the theme's ordinary text colour.
    /// </summary>
    public static TheoryData<InfoState, Color> TitleColors => new()
    {
        { InfoState.None, UiTheme.Text },
        { InfoState.Warning, GameColors.Heat },
        { InfoState.Error, UiTheme.Danger },
        { InfoState.Ok, GameColors.Money },
    };

    [Theory]
    [MemberData(nameof(TitleColors))]
    public void The_severity_colours_the_title(InfoState state, Color expected)
    {
        using var rig = new PopupRig();

        rig.Popups.ShowInfoPopup("TITLE", "TEXT", null, state);

        // Read without running a frame, so the colour has to be set by the show call itself.
        Assert.Equal(expected, rig.Popups.InfoPopup.Title.Color);
    }

    [Fact]
    public void A_value_outside_the_severities_leaves_the_title_colour()
    {
        using var rig = new PopupRig();
        rig.Popups.ShowInfoPopup("TITLE", "TEXT", null, InfoState.Error);

        // 42 matches no severity, so the title must keep its colour. Starting from Error makes
        // this visible: falling back to the plain text colour would fail the check.
        rig.Popups.InfoPopup.ColorTile((InfoState)42);

        Assert.Equal(UiTheme.Danger, rig.Popups.InfoPopup.Title.Color);
    }

    /// <summary>
    /// Without arguments the text must skip formatting, or a literal {0} with nothing to fill it
    /// would throw. With "5 k" and "2 h", the placeholders in GAIN are filled in order. An unknown
    /// key comes back marked as not found.
    /// </summary>
    [Theory]
    [InlineData("BRACES", new string[0], "Keep {0} as it is")]
    [InlineData("GAIN", new[] { "5 k", "2 h" }, "You earned 5 k in 2 h")]
    [InlineData("MISSING", new string[0], "MISSING [NOT FOUND]")]
    public void The_description_is_formatted_only_with_arguments(string key, string[] args, string expected)
    {
        using var rig = new PopupRig();

        rig.Popups.ShowInfoPopup("TITLE", key, null, InfoState.None, args);
        // Message and question are both checked, so the formatting rule has to hold for the two
        // windows alike.
        rig.Popups.ShowConfirmPopup("TITLE", key, null, null, args);

        Assert.Equal("A title", rig.Popups.InfoPopup.Title.Text);
        Assert.Equal(expected, rig.Popups.InfoPopup.descrip1!.Text);
        Assert.Equal(expected, rig.Popups.confirmPopup.descrip1!.Text);
    }

    [Fact]
    public void Opening_grows_and_fades_the_window_in_then_it_stays_open()
    {
        using var rig = new PopupRig();
        var window = rig.Popups.InfoPopup;

        rig.Popups.ShowInfoPopup("TITLE", "TEXT");

        Assert.Equal(PopupWindowState.Opening, window.State);
        Assert.Equal(0f, window.CanvasGroup.Alpha);
        Assert.Equal(0f, window.Owner.GetComponent<RectTransform>()!.LocalScale);
        // The backdrop works from the first moment, while the window itself is still invisible, so
        // a quick click cannot slip through to the screen.
        Assert.True(rig.BackdropShown);
        rig.Host.RunFrames(3);
        // Three frames bring the fade to one half, so this figure depends on both the host's frame
        // length and the fade's duration.
        Assert.Equal(0.5f, window.CanvasGroup.Alpha, 3);
        rig.Settle();
        Assert.Equal(PopupWindowState.Open, window.State);
        Assert.Equal(1f, window.CanvasGroup.Alpha);
        Assert.Equal(1f, window.Owner.GetComponent<RectTransform>()!.LocalScale);
    }

    [Fact]
    public void The_ok_action_runs_once_after_the_closing_animation_and_everything_hides()
    {
        using var rig = new PopupRig();
        var runs = 0;
        var shownWhenRun = false;
        rig.Popups.ShowInfoPopup("TITLE", "TEXT", () =>
        {
            runs++;
            // Notes whether the window is still active while the action runs. The answer comes
            // first and hiding second, which is what lets an action show the same window again.
            shownWhenRun = rig.Popups.InfoPopup.Owner.ActiveSelf;
        });
        rig.Settle();

        rig.Press(rig.Popups.InfoPopup.yesButton!);
        Assert.Equal(PopupWindowState.Closing, rig.Popups.InfoPopup.State);
        Assert.Equal(0, runs);
        // A second answer during Closing must be ignored. The count of 1 below shows that it
        // neither adds a run nor replaces the first.
        rig.Popups.InfoPopup.Yes();
        rig.Settle();

        Assert.Equal(1, runs);
        Assert.True(shownWhenRun, "the answer runs before the window hides");
        Assert.Equal(PopupWindowState.Hidden, rig.Popups.InfoPopup.State);
        Assert.False(rig.Popups.InfoPopup.Owner.ActiveSelf);
        Assert.False(rig.BackdropShown);
    }

    /// <summary>
    /// The first press decides and later ones are ignored. In "esc enter yes", Esc picks no, then
    /// Enter and the click arrive while the window is closing, giving 0 yes runs and 1 no run.
    /// </summary>
    [Theory]
    [InlineData("yes", 1, 0)]
    [InlineData("no", 0, 1)]
    [InlineData("yes yes", 1, 0)]
    [InlineData("yes no", 1, 0)]
    [InlineData("no yes", 0, 1)]
    [InlineData("esc", 0, 1)]
    [InlineData("enter", 1, 0)]
    [InlineData("esc enter yes", 0, 1)]
    public void A_question_runs_exactly_one_answer_once(string presses, int yesRuns, int noRuns)
    {
        using var rig = new PopupRig();
        var yes = 0;
        var no = 0;
        rig.Popups.ShowConfirmPopup("TITLE", "TEXT", () => yes++, () => no++);
        rig.Settle();

        // No Settle between presses, on purpose: the later ones have to land during the closing
        // animation.
        foreach (var press in presses.Split(' '))
        {
            switch (press)
            {
                case "yes":
                    rig.Press(rig.Popups.confirmPopup.yesButton!);
                    break;
                case "no":
                    rig.Press(rig.Popups.confirmPopup.noButton);
                    break;
                case "esc":
                    rig.Host.PressKey(Key.Escape);
                    break;
                default:
                    rig.Host.PressKey(Key.Enter);
                    break;
            }
        }

        rig.Settle();
        Assert.Equal((yesRuns, noRuns), (yes, no));
        Assert.False(rig.Popups.confirmPopup.Owner.ActiveSelf);
        Assert.False(rig.BackdropShown);
    }

    [Fact]
    public void A_message_asked_for_while_another_is_shown_waits_its_turn_and_each_action_runs_once()
    {
        using var rig = new PopupRig();
        var first = 0;
        var second = 0;
        rig.Popups.ShowInfoPopup("TITLE", "TEXT", () => first++, InfoState.Error);
        rig.Settle();

        rig.Popups.ShowInfoPopup("OTHER_TITLE", "OTHER_TEXT", () => second++, InfoState.Ok);
        rig.Settle();
        // The second message must leave the one on screen alone, or the player would answer a text
        // that had changed underneath.
        Assert.Equal("A title", rig.Popups.InfoPopup.Title.Text);
        rig.Popups.InfoPopup.Yes();
        rig.Settle();

        // Only the first action has run, though the second message is already open. It appeared
        // without another call, bringing its own title and severity colour with it.
        Assert.Equal((1, 0), (first, second));
        Assert.Equal(PopupWindowState.Open, rig.Popups.InfoPopup.State);
        Assert.Equal("Another title", rig.Popups.InfoPopup.Title.Text);
        Assert.Equal(GameColors.Money, rig.Popups.InfoPopup.Title.Color);
        rig.Popups.InfoPopup.Yes();
        rig.Settle();

        Assert.Equal((1, 1), (first, second));
        Assert.Equal(PopupWindowState.Hidden, rig.Popups.InfoPopup.State);
        Assert.False(rig.BackdropShown);
    }

    [Fact]
    public void Showing_a_closing_window_runs_the_pending_answer_first()
    {
        using var rig = new PopupRig();
        var log = new List<string>();
        rig.Popups.ShowConfirmPopup("TITLE", "TEXT", () => log.Add("delete"), () => log.Add("keep"));
        rig.Settle();
        rig.Popups.confirmPopup.Yes();
        // One frame is enough to be inside the closing animation, with the yes answer chosen but
        // not yet run.
        rig.Host.RunFrames(1);

        rig.Popups.ShowConfirmPopup("OTHER_TITLE", "OTHER_TEXT", () => log.Add("second yes"), () => log.Add("second no"));
        rig.Settle();

        // The pending "delete" runs exactly once instead of being lost, and neither answer of the
        // new question runs, because nobody has answered it.
        Assert.Equal(["delete"], log);
        Assert.Equal(PopupWindowState.Open, rig.Popups.confirmPopup.State);
        Assert.True(rig.BackdropShown);
    }

    [Fact]
    public void An_answer_that_shows_the_same_window_again_keeps_it_open()
    {
        using var rig = new PopupRig();
        var chained = 0;
        // The action asks for the same window while that window is still closing. The closing step
        // must notice the new request and not hide the window afterwards, or the chained message
        // would vanish unanswered.
        rig.Popups.ShowInfoPopup("TITLE", "TEXT", () => rig.Popups.ShowInfoPopup("OTHER_TITLE", "OTHER_TEXT", () => chained++));
        rig.Settle();

        rig.Popups.InfoPopup.Yes();
        rig.Settle();

        Assert.Equal(PopupWindowState.Open, rig.Popups.InfoPopup.State);
        Assert.Equal("Another title", rig.Popups.InfoPopup.Title.Text);
        Assert.True(rig.BackdropShown);
        rig.Popups.InfoPopup.Yes();
        rig.Settle();
        // The chained action runs only when its own message is answered, and with nothing left to
        // show the backdrop goes too.
        Assert.Equal(1, chained);
        Assert.False(rig.BackdropShown);
    }
}
