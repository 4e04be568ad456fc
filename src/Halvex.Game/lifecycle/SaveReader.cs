using Halvex.Engine;

using Halvex.Lifecycle.Validation;

namespace Halvex.Lifecycle;

/// <summary>
/// Finds the document a start plays: the newest copy that can be played (the file, then what an interrupted write
/// left, then the backup). Each copy that cannot be played is kept aside and the player is told which copy was
/// loaded. A copy that cannot even be moved aside blocks every save of this run, so nothing overwrites it.
/// </summary>
internal sealed class SaveReader(EngineContext context, SaveFile saves, SaveLimits limits)
{
    /// <summary>A damaged copy could not be moved aside: this run must not save over it.</summary>
    public bool Blocked { get; private set; }

    private PopUpManager? Popups => PopUpManager.Instance(context);

    /// <summary>The newest copy that can be played; null when no copy exists or none can be played, and then the kept files are named.</summary>
    public Save? ReadNewest()
    {
        var kept = new List<string>();
        foreach (var copy in saves.Copies)
        {
            var text = ReadCopy(copy, out var unreadable);
            if (text is null && !unreadable)
            {
                continue;
            }

            if (SaveSerializer.TryRead(text, limits, out var document, out var problem))
            {
                TellRestored(kept, copy);
                return document;
            }

            context.Log.Error($"Sauvegarde illisible ({copy}) : {(unreadable ? "lecture impossible" : problem)}");
            kept.Add(KeepAside(copy));
        }

        TellRestored(kept, loaded: null);
        return null;
    }

    /// <summary>The text of a copy, or null when it is missing or, with <paramref name="unreadable"/>, when reading it failed.</summary>
    private string? ReadCopy(string copy, out bool unreadable)
    {
        unreadable = false;
        try
        {
            return saves.ReadCopy(copy);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            context.Log.Error("Lecture de la sauvegarde impossible : " + e.Message);
            unreadable = true;
            return null;
        }
    }

    /// <summary>Moves a copy that cannot be played out of the way; returns the name it is kept under.</summary>
    private string KeepAside(string copy)
    {
        try
        {
            var aside = saves.KeepAside(copy, context.Clock.UtcNow);
            context.Log.Warning("Sauvegarde illisible gardée sous " + aside);
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Blocked = true;
            context.Log.Error("La sauvegarde illisible ne peut être mise de côté ; elle ne sera pas remplacée : " + e.Message);
            return copy;
        }
    }

    /// <summary>After damaged copies were kept aside: which copy was loaded, or that a new game starts.</summary>
    private void TellRestored(List<string> kept, string? loaded)
    {
        if (kept.Count == 0)
        {
            return;
        }

        var names = string.Join(", ", kept);
        if (Blocked)
        {
            Popups?.ShowInfoPopup("SAVE_CORRUPT_TITLE", "SAVE_CORRUPT_LOCKED_CONTENT", null, InfoState.Error, names);
        }
        else if (loaded is null)
        {
            Popups?.ShowInfoPopup("SAVE_CORRUPT_TITLE", "SAVE_CORRUPT_CONTENT", null, InfoState.Error, names);
        }
        else
        {
            Popups?.ShowInfoPopup("SAVE_RESTORED_TITLE", "SAVE_RESTORED_CONTENT", null, InfoState.Warning, names, loaded);
        }
    }
}
