using Halvex.Engine.Ui;
using Halvex.Localization;

namespace Halvex;

/// <summary>A question with yes and no; each answer runs its action once, after the window has closed.</summary>
public sealed class ConfirmPopup : PopupWindows
{
    // Run when the window closes by its no button.
    private Action? no;

    public ConfirmPopup(LocalizationSystem bddTrad, ModalBackdrop panel, Label title, Label descrip1, Button yesButton, Button noButton)
        : base(bddTrad, panel, title, descrip1, yesButton)
    {
        ArgumentNullException.ThrowIfNull(noButton);
        this.noButton = noButton;
        yesColors = yesButton.Colors;
        noButton.Clicked += No;
    }

    public Button noButton { get; }

    private readonly ButtonColors yesColors;

    /// <summary>Shows the question; <paramref name="No"/> may be none.</summary>
    public void ShowConfirm([LocalizationKey] string KEY_TITLE, [LocalizationKey] string KEY_DESC_1, Action? yes, Action? No = null, params string[] args)
    {
        Show(KEY_TITLE, KEY_DESC_1, yes, InfoState.None);
        descrip1!.Text = Describe(KEY_DESC_1, args);
        no = No;
        yesButton!.Colors = yesColors;
    }

    /// <summary>Asks before something that cannot be undone: for this question the yes button is in the danger colour.</summary>
    public void ShowDestructiveConfirm([LocalizationKey] string KEY_TITLE, [LocalizationKey] string KEY_DESC_1, Action yes, params string[] args)
    {
        ShowConfirm(KEY_TITLE, KEY_DESC_1, yes, null, args);
        yesButton!.Colors = UiTheme.DangerButtonColors;
    }

    /// <summary>The no answer: the window closes, then the no action runs. Ignored unless the window is shown.</summary>
    public void No()
    {
        if (IsAnswerable)
        {
            BeginClose(PopupAnimator.PopupAnimCloseNo);
        }
    }

    /// <summary>End of the no closing: runs the no action and hides the window.</summary>
    public void EndAnimationNoClose()
    {
        no?.Invoke();
        if (State == PopupWindowState.Closing)
        {
            Hide();
        }
    }

    /// <summary>Esc means no: a question is never answered yes by accident.</summary>
    protected override void Escape() => No();

    protected override void OnAnimationEnded(string name)
    {
        if (name == PopupAnimator.PopupAnimCloseNo && State == PopupWindowState.Closing)
        {
            EndAnimationNoClose();
            return;
        }

        base.OnAnimationEnded(name);
    }

    protected override void FinishPendingClose()
    {
        if (State == PopupWindowState.Closing && animator.Playing == PopupAnimator.PopupAnimCloseNo)
        {
            EndAnimationNoClose();
            return;
        }

        base.FinishPendingClose();
    }
}
