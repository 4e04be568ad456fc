using Halvex.Engine.Ui;
using Halvex.Localization;

namespace Halvex;

/// <summary>
/// A notice shown while the game waits (for a web answer, say). It has no button: only the caller closes it,
/// with the action handed back by <see cref="Show(string, string, out Action)"/>.
/// </summary>
public sealed class PopupWaiting : PopupWindows
{
    private int shownCount;

    public PopupWaiting(LocalizationSystem bddTrad, ModalBackdrop panel, Label title, Label descrip1)
        : base(bddTrad, panel, title, descrip1, yesButton: null)
    {
    }

    /// <summary>Shows the notice at once and hands back the action that closes it.</summary>
    public void Show([LocalizationKey] string KEY_TITLE, [LocalizationKey] string KEY_DESC_1, out Action close)
    {
        ArgumentNullException.ThrowIfNull(KEY_TITLE);
        ArgumentNullException.ThrowIfNull(KEY_DESC_1);
        Title.Text = bddTrad.GetValue(KEY_TITLE);
        descrip1!.Text = bddTrad.GetValue(KEY_DESC_1);
        AppearAtOnce();

        // A close handed to an earlier caller must not take down the notice of a later one.
        var shown = ++shownCount;
        close = () =>
        {
            if (shown == shownCount)
            {
                Close();
            }
        };
    }

    /// <summary>Hides the notice.</summary>
    public void Close()
    {
        if (State != PopupWindowState.Hidden)
        {
            Hide();
        }
    }

    /// <summary>Esc does nothing: the wait ends when the caller says so.</summary>
    protected override void Escape()
    {
    }
}
