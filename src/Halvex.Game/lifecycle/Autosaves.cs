using System.Collections;
using Halvex.Engine.Routines;

namespace Halvex.Lifecycle;

/// <summary>
/// Saves once a minute of play and hands on each text written; every ten minutes of play a written save is also
/// kept as a timed backup, when the save lives in a folder.
/// </summary>
internal sealed class Autosaves(Func<string?> write, Action<string> written, GameParts parts)
{
    private float playSinceBackup;

    public IEnumerator Run()
    {
        while (true)
        {
            yield return new WaitForSecondsRealtime(Game.AutosaveSeconds);
            var saved = write();
            if (saved is not null)
            {
                written(saved);
            }

            playSinceBackup += Game.AutosaveSeconds;
            if (saved is not null && playSinceBackup >= Game.BackupSeconds && parts.Saves.UsesFolder)
            {
                playSinceBackup = 0;
                parts.Writer.BackUp(saved);
            }
        }
    }
}
