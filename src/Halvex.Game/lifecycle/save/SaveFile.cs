using System.Globalization;
using Halvex.Engine.Services;

namespace Halvex;

/// <summary>
/// Where the save document lives: "save.json" in the private storage folder when that folder exists, else the
/// preference entry "SAVE". A write never leaves a torn or missing document: the new text is first written
/// whole and flushed as "save.json.new", then the current file becomes "save.json.bak" and the new one takes
/// its place, each by a rename. A crash between the two renames leaves the new document as "save.json.new",
/// which the next read takes.
/// </summary>
public sealed class SaveFile(IStorageFolder storage, IPreferenceStore preferences)
{
    public const string FileName = "save.json";
    public const string BackupName = FileName + ".bak";
    public const string NewName = FileName + ".new";

    private (string Key, string Text)? corruptAside;
    private string readFrom = FileName;

    /// <summary>True when the private storage folder exists; an error while asking counts as no.</summary>
    public bool UsesFolder
    {
        get
        {
            try
            {
                return storage.Exists;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return false;
            }
        }
    }

    public string Location => UsesFolder ? storage.Path : "preference " + PreferenceKeys.Save;

    /// <summary>True when the document is the file (the export panel shows only a file).</summary>
    public bool FileExists => UsesFolder && storage.FileExists(FileName);

    /// <summary>
    /// The document's text; the empty text when there is none. Without "save.json", a write cut between its two
    /// renames left the newest document as "save.json.new", else the backup is the last one.
    /// </summary>
    public string ReadText()
    {
        if (!UsesFolder)
        {
            return preferences.GetString(PreferenceKeys.Save);
        }

        readFrom = new[] { FileName, NewName, BackupName }.FirstOrDefault(storage.FileExists) ?? FileName;
        return storage.FileExists(readFrom) ? storage.ReadAllText(readFrom) : string.Empty;
    }

    /// <summary>Replaces the document; the file it replaces becomes the backup.</summary>
    public void Write(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (!UsesFolder)
        {
            preferences.SetString(PreferenceKeys.Save, text);
            return;
        }

        storage.WriteAllText(NewName, text);
        if (storage.FileExists(FileName))
        {
            storage.Move(FileName, BackupName, overwrite: true);
        }

        storage.Move(NewName, FileName, overwrite: true);
    }

    /// <summary>
    /// Keeps the document last read, which cannot be played, as "save.json.corrupt-&lt;UTC time&gt;", and a copy of
    /// the backup beside it, since the saves of the new game will replace the backup. Returns the name it was
    /// kept under.
    /// </summary>
    public string KeepCorruptAside(DateTime utcNow)
    {
        var stamp = utcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var aside = FileName + ".corrupt-" + stamp;
        if (!UsesFolder)
        {
            // Without a folder the text moves to its own key of the store; the new game erases the store, so
            // it is put back by KeepAsideAfterErase.
            corruptAside = (aside, preferences.GetString(PreferenceKeys.Save));
            preferences.DeleteKey(PreferenceKeys.Save);
            KeepAsideAfterErase();
            return aside;
        }

        storage.Move(readFrom, aside);
        if (storage.FileExists(BackupName))
        {
            storage.WriteAllText(BackupName + "-" + stamp, storage.ReadAllText(BackupName));
        }

        return aside;
    }

    /// <summary>Puts a document kept aside in the preference store back after the store was erased.</summary>
    public void KeepAsideAfterErase()
    {
        if (corruptAside is var (key, text))
        {
            preferences.SetString(key, text);
        }
    }

    /// <summary>Removes the document, its backup and any half-finished write (the game is deleted).</summary>
    public void Delete()
    {
        if (!UsesFolder)
        {
            preferences.DeleteKey(PreferenceKeys.Save);
            return;
        }

        storage.Delete(FileName);
        storage.Delete(NewName);
        storage.Delete(BackupName);
    }
}
