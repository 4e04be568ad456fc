using Halvex.Engine.Services;

namespace Halvex;

/// <summary>The start-up check of the game's loading: the notes of a version are shown once per installation.</summary>
public static class PatchNotesAtStart
{
    /// <summary>
    /// Shows the notes of <paramref name="version"/> unless the preferences hold that version as a key.
    /// A version without notes shows nothing and writes nothing. Returns true when the notes were shown.
    /// </summary>
    public static bool Check(IPreferenceStore preferences, string version, IEnumerable<PatchNoteSO> patchNotes, PopUpManager popups)
    {
        ArgumentNullException.ThrowIfNull(preferences);
        ArgumentNullException.ThrowIfNull(version);
        ArgumentNullException.ThrowIfNull(patchNotes);
        ArgumentNullException.ThrowIfNull(popups);
        if (preferences.HasKey(version))
        {
            return false;
        }

        var notes = patchNotes.FirstOrDefault(p => p.TitleMaj == version);
        if (notes is null)
        {
            return false;
        }

        popups.ShowPatchNotePopup(notes);
        return true;
    }

    /// <summary>
    /// The notes of <paramref name="version"/> at the end of a load: for a saved game once per installation
    /// (<paramref name="checkShown"/>, <see cref="Check"/>), for a new game whenever the version has notes.
    /// </summary>
    public static void Show(IPreferenceStore preferences, string version, IEnumerable<PatchNoteSO> patchNotes, PopUpManager? popups, bool checkShown)
    {
        if (popups is null)
        {
            return;
        }

        if (checkShown)
        {
            Check(preferences, version, patchNotes, popups);
        }
        else if (patchNotes.FirstOrDefault(p => p.TitleMaj == version) is { } notes)
        {
            popups.ShowPatchNotePopup(notes);
        }
    }
}
