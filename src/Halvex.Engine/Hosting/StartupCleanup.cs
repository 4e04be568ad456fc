using Halvex.Engine.Services;
using Halvex.Engine.Storage;

namespace Halvex.Engine.Hosting;

/// <summary>
/// What a run does to its data folder before anything reads it: the temporary files of writes a killed run left
/// are removed, whichever file they were writing (the save, the preferences, the play services, the window).
/// </summary>
public static class StartupCleanup
{
    public static void RemoveLeftovers(string dataFolder, ILogConsole log)
    {
        ArgumentNullException.ThrowIfNull(log);
        try
        {
            var removed = AtomicFile.DeleteLeftoversIn(dataFolder);
            if (removed.Count > 0)
            {
                log.Warning("Interrupted writes found and discarded (the last complete files are used): " + string.Join(", ", removed));
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Leftovers only take room; a folder that cannot be listed is reported by whatever reads it next.
            log.Warning("Temporary files of interrupted writes could not be looked for: " + e.Message);
        }
    }
}
