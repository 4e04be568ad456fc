using System.Globalization;
using Halvex.Engine.Services;

namespace Halvex;

/// <summary>
/// Where the save document lives: "save.json" in the private storage folder when that folder exists, else the
/// preference entry "SAVE". Every write of the file is atomic and keeps the document it replaces as
/// "save.json.bak", so a crash at any moment leaves a whole document behind.
/// </summary>
public sealed class SaveFile(IStorageFolder storage, IPreferenceStore preferences)
{
    private (string Key, string Text)? corruptAside;

    public const string FileName = "save.json";
    public const string BackupName = FileName + ".bak";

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

    /// <summary>The document's text; the empty text when there is none.</summary>
    public string ReadText()
    {
        if (!UsesFolder)
        {
            return preferences.GetString(PreferenceKeys.Save);
        }

        return storage.FileExists(FileName) ? storage.ReadAllText(FileName) : string.Empty;
    }

    /// <summary>Replaces the document; the file it replaces becomes the backup first.</summary>
    public void Write(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (!UsesFolder)
        {
            preferences.SetString(PreferenceKeys.Save, text);
            return;
        }

        if (storage.FileExists(FileName))
        {
            storage.WriteAllText(BackupName, storage.ReadAllText(FileName));
        }

        storage.WriteAllText(FileName, text);
    }

    /// <summary>
    /// Keeps a document that cannot be read as "save.json.corrupt-&lt;UTC time&gt;", and a copy of the backup beside
    /// it, since the saves of the new game will replace the backup. Returns the name the document was kept under.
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

        storage.Move(FileName, aside);
        if (storage.FileExists(BackupName))
        {
            storage.WriteAllText(BackupName + "-" + stamp, storage.ReadAllText(BackupName));
        }

        return aside;
    }

    /// <summary>Removes the document and its backup (the game is deleted).</summary>
    public void Delete()
    {
        if (!UsesFolder)
        {
            preferences.DeleteKey(PreferenceKeys.Save);
            return;
        }

        storage.Delete(FileName);
        storage.Delete(BackupName);
    }

    /// <summary>Puts a document kept aside in the preference store back after the store was erased.</summary>
    public void KeepAsideAfterErase()
    {
        if (corruptAside is var (key, text))
        {
            preferences.SetString(key, text);
        }
    }
}
