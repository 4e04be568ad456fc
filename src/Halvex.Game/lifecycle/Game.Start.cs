namespace Halvex.Lifecycle;

public sealed partial class Game
{
    /// <summary>A new run owns a few units of the first building, so the farm earns before the first tap.</summary>
    internal void GiveStarterBuilding() => States.ListBuilding.GiveStarter(starterBuildingUnits);

    internal void StartElements()
    {
        foreach (var element in startableElements)
        {
            element.Starting();
        }
    }

    /// <summary>The notes of this version, when there are some; <paramref name="checkShown"/> skips them once shown.</summary>
    internal void ShowPatchNoteOfVersion(bool checkShown) =>
        PatchNotesAtStart.Show(Context.Preferences, Context.Platform.Version, content.PatchNotes, Popups, checkShown);

    /// <summary>Both paths of the load end here: saves are allowed.</summary>
    private void EndSteps(GameLoad load)
    {
        chargementEnCours = false;
        StartRoutine(new Autosaves(WriteSave, text => AutoSaved?.Invoke(text), Parts).Run());
        StartRoutine(load.ReportShown());
    }
}
