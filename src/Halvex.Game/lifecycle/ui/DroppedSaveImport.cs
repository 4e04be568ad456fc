using Halvex.Engine.Scenes;
using Halvex.Lifecycle;

namespace Halvex;

/// <summary>
/// A save file dropped on the window goes through the import: it is read beside the frame loop (a slow disk or a
/// file that never ends does not stop the game), checked, shown in the import's confirmation and loaded in place.
/// A drop that is not one readable save file is refused with the error popup, which says why, and nothing changes.
/// A drop while the game loads waits for the load to finish.
/// </summary>
public sealed class DroppedSaveImport : Component
{
    private const string FailedTitle = "SAVE_DROP_ERROR_TITLE";

    public required Game game { get; init; }

    private string? waiting;
    private string? readingName;
    private Task<(string? Text, string? Refusal)>? reading;

    /// <summary>The read of the dropped file while it runs; its answer is shown by the first frame that finds it finished.</summary>
    public Task? Reading => reading;

    private SaveReplacement Replacement => new(
        game, game.States.confirmImport, FailedTitle, "SAVE_DROP_REFUSED_CONTENT", "SAVE_IMPORT_CONFIRM_TITLE", "SAVE_IMPORT_CONFIRM_CONTENT");

    protected override void Update()
    {
        var dropped = Context.Input.DroppedFiles;
        if (dropped.Count > 1)
        {
            Context.Log.Warning($"{dropped.Count} files were dropped at once; none is imported.");
            PopUpManager.Instance(Context)?.ShowInfoPopup(FailedTitle, "SAVE_DROP_SEVERAL_CONTENT", null, InfoState.Error);
        }
        else if (dropped.Count == 1)
        {
            waiting = dropped[0];
        }

        // A newer drop takes the place of one still being read; the older answer is never shown.
        if (waiting is { } path && !game.ChargementEnCours)
        {
            waiting = null;
            readingName = Path.GetFileName(path.TrimEnd(Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar));
            reading = ReadBesideTheFrames(path);
        }

        if (reading is { IsCompleted: true } done)
        {
            reading = null;
            Answer(done, readingName!);
        }
    }

    // A method of its own: a lambda capturing the path inside Update would make its closure on every frame.
    private static Task<(string? Text, string? Refusal)> ReadBesideTheFrames(string path) =>
        Task.Run(() => (DroppedSaveFile.Read(path, out var refusal), refusal));

    private void Answer(Task<(string? Text, string? Refusal)> read, string name)
    {
        if (!read.IsCompletedSuccessfully)
        {
            Context.Log.Error($"The dropped file {name} could not be read: {read.Exception?.InnerException?.Message}");
            PopUpManager.Instance(Context)?.ShowInfoPopup(FailedTitle, "SAVE_DROP_UNREADABLE_CONTENT", null, InfoState.Error, name);
        }
        else if (read.Result is (_, { } refusal))
        {
            Context.Log.Warning($"The dropped file {name} is refused: {refusal}");
            PopUpManager.Instance(Context)?.ShowInfoPopup(FailedTitle, refusal, null, InfoState.Error, name, LargestSaveText);
        }
        else
        {
            Replacement.AskAndReplace(Context, read.Result.Text!);
        }
    }

    private static string LargestSaveText => (DroppedSaveFile.LargestSave / (1024 * 1024)).ToString(System.Globalization.CultureInfo.InvariantCulture) + " MB";
}
