using System.Collections;
using Halvex.Engine.Timing;

namespace Halvex.Lifecycle;

public sealed partial class Game
{
    /// <summary>
    /// The load routine: the saved game is restored, or a new one made when there is none, in the first frames of
    /// the screen. What the load made (a running bonus's item) has one frame to start, then the cover goes and
    /// the third frame draws the game screen.
    /// </summary>
    private IEnumerator Chargement(Save? document)
    {
        yield return document is null
            ? new NewGameStart(this, Context, content).Run()
            : new SavedGameLoad(this, Context, content, Offline).Run(document);
        yield return null;
        EndSteps();
    }

    /// <summary>A new run owns a few units of the first building, so the farm earns before the first tap.</summary>
    internal void GiveStarterBuilding()
    {
        if (starterBuildingUnits > 0 && States.ListBuilding.Value.Count > 0)
        {
            States.ListBuilding.Value[0].CurrentLvl = starterBuildingUnits;
        }
    }

    internal void StartElements()
    {
        foreach (var element in startableElements)
        {
            element.Starting();
        }
    }

    /// <summary>The notes of this version, when there are some; <paramref name="checkShown"/> skips them once shown.</summary>
    internal void ShowPatchNoteOfVersion(bool checkShown)
    {
        if (Popups is not { } popups)
        {
            return;
        }

        var version = Context.Platform.Version;
        if (checkShown)
        {
            PatchNotesAtStart.Check(Context.Preferences, version, content.PatchNotes, popups);
        }
        else if (content.PatchNotes.FirstOrDefault(p => p.TitleMaj == version) is { } notes)
        {
            popups.ShowPatchNotePopup(notes);
        }
    }

    /// <summary>
    /// Both paths end here: the cover goes without a fade (it only stood for two frames), saves are allowed.
    /// </summary>
    private void EndSteps()
    {
        gameTransition?.Hide();
        chargementEnCours = false;
        StartRoutine(Autosave());
        StartRoutine(ReportGameScreenShown());
    }

    /// <summary>Logs how long after the process started the game screen was first drawn, the cover gone.</summary>
    private IEnumerator ReportGameScreenShown()
    {
        // The next frame begins once this one is drawn and presented.
        do
        {
            yield return null;
        }
        while (gameTransition is { IsShown: true });

        Context.Log.Info($"Game screen shown {ProcessAge.Now().TotalMilliseconds:F0} ms after the process started.");
    }
}
