using Halvex.Engine.Ui;
using Halvex.Localization;

namespace Halvex;

/// <summary>The window of a version's notes; showing it marks the version as seen in the preferences.</summary>
public sealed class PopupPatchNote : PopupWindows
{
    public const string TitleKey = "PATCH_NOTE";

    public PopupPatchNote(LocalizationSystem bddTrad, ModalBackdrop panel, Label title, Button yesButton, PatchNoteUI patchNoteUI)
        : base(bddTrad, panel, title, descrip1: null, yesButton)
    {
        ArgumentNullException.ThrowIfNull(patchNoteUI);
        this.patchNoteUI = patchNoteUI;
    }

    public PatchNoteUI patchNoteUI { get; }

    /// <summary>Shows the notes of <paramref name="patchNote"/> and writes its version as seen (value 1).</summary>
    public void ShowPatchNoteUI(PatchNoteSO patchNote)
    {
        ArgumentNullException.ThrowIfNull(patchNote);
        Owner.SetActive(true);
        Show(TitleKey, string.Empty, null, InfoState.None);
        patchNoteUI.PatchNote = patchNote;
        patchNoteUI.Display();
        Context.Preferences.SetInt(patchNote.TitleMaj, 1);
    }
}
