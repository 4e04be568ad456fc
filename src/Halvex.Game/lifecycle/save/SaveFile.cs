using System.Globalization;
using Halvex.Engine.Services;

namespace Halvex;

/// <summary>
/// Where the save document lives: "save.json" in the private storage folder when that folder exists, else the
/// preference entry "SAVE". A write never leaves a torn or missing document: the new text is first written
/// whole and flushed as "save.json.new", then the current file becomes "save.json.bak" and the new one takes
/// its place, each by a rename. A crash between the two renames leaves the new document as "save.json.new".
/// A start reads the copies newest first (<see cref="Copies"/>) and keeps a damaged one aside, so a damaged
/// file never reaches the backup.
/// </summary>
public sealed class SaveFile(IStorageFolder storage, IPreferenceStore preferences)
{
    public const string FileName = "save.json";
    public const string BackupName = FileName + ".bak";
    public const string NewName = FileName + ".new";

    /// <summary>The preference store's file, beside the save in the data folder.</summary>
    private const string PreferencesName = Engine.Storage.PreferenceStore.FileName;

    private readonly List<(string Key, string Text)> keptInStore = [];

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
    /// The copies a start may play, newest first: the file; then the new document a write cut between its
    /// renames left; then the backup. Without a folder, only the "SAVE" entry.
    /// </summary>
    public IReadOnlyList<string> Copies => UsesFolder ? [FileName, NewName, BackupName] : [PreferenceKeys.Save];

    /// <summary>The text of one of the <see cref="Copies"/>, or null when it does not exist.</summary>
    public string? ReadCopy(string copy)
    {
        if (!UsesFolder)
        {
            return preferences.HasKey(copy) ? preferences.GetString(copy) : null;
        }

        return storage.FileExists(copy) ? storage.ReadAllText(copy) : null;
    }

    /// <summary>The text of the first copy that exists; the empty text when there is none.</summary>
    public string ReadText() => Copies.Select(ReadCopy).FirstOrDefault(text => text is not null) ?? string.Empty;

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
    /// Keeps a copy that cannot be played as "&lt;its name&gt;.corrupt-&lt;UTC time&gt;", out of the way of the
    /// saves to come. Returns the name it was kept under.
    /// </summary>
    public string KeepAside(string copy, DateTime utcNow) => Rename(copy, ".corrupt-", utcNow);

    /// <summary>
    /// Keeps every copy of a game deleted for a clock moved back (the document, what an interrupted write left,
    /// the backup) and the preferences as "&lt;its name&gt;.cheat-&lt;UTC time&gt;", so a player whose clock was
    /// wrong can get the farm and its timers back: nothing of it is deleted. Returns the names kept.
    /// </summary>
    public IReadOnlyList<string> KeepCheated(DateTime utcNow)
    {
        var kept = new List<string>();
        if (UsesFolder)
        {
            // The preferences as they are now, not as last written: they are erased next.
            preferences.Save();
            if (storage.FileExists(PreferencesName))
            {
                var name = PreferencesName + ".cheat-" + Stamp(utcNow);
                storage.WriteAllText(name, storage.ReadAllText(PreferencesName));
                kept.Add(name);
            }
        }

        kept.AddRange(Copies.Where(copy => ReadCopy(copy) is not null).ToList().Select(copy => Rename(copy, ".cheat-", utcNow)));
        return kept;
    }

    private string Rename(string copy, string mark, DateTime utcNow)
    {
        var aside = (UsesFolder ? copy : FileName) + mark + Stamp(utcNow);
        if (!UsesFolder)
        {
            // Without a folder the text moves to its own key of the store; the store is erased after a damaged
            // start or a deletion, so it is put back by KeepAsideAfterErase.
            keptInStore.Add((aside, preferences.GetString(copy)));
            preferences.DeleteKey(copy);
            KeepAsideAfterErase();
            return aside;
        }

        storage.Move(copy, aside);
        return aside;
    }

    private static string Stamp(DateTime utcNow) => utcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);

    /// <summary>Puts the copies kept aside in the preference store back after the store was erased.</summary>
    public void KeepAsideAfterErase()
    {
        foreach (var (key, text) in keptInStore)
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
