/*
 * Drives SaveFile directly over a temporary folder, without starting a game. xUnit builds a new
 * instance of the class for each test, so no test sees the files or preferences of another. The
 * preference store is opened on the same folder as the save, which is why FilesIn is told to leave
 * its file out when a test compares the whole listing.
 */
using Halvex.Engine.Services;
using Halvex.Engine.Storage;

namespace Halvex.Game.Tests.lifecycle;

/// <summary>Where the document is written: the file with its backup, damaged files kept aside, or the preference store.</summary>
public sealed class SaveFileTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly PreferenceStore preferences;

    public SaveFileTests() => preferences = new PreferenceStore(folder.Path, new MemoryLogConsole());

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Every_write_keeps_the_document_it_replaces_as_the_backup()
    {
        var saves = new SaveFile(new StorageFolder(folder.Path), preferences);

        saves.Write("first");
        // The first write has no earlier document to replace, so a backup here would be an empty
        // or invented one.
        Assert.False(File.Exists(folder.File(SaveFile.BackupName)));
        saves.Write("second");
        saves.Write("third");

        Assert.Equal("third", saves.ReadText());
        Assert.Equal("second", File.ReadAllText(folder.File(SaveFile.BackupName)));
        // The exact listing also proves that no save.json.new stays behind once a write is
        // complete.
        Assert.Equal([SaveFile.FileName, SaveFile.BackupName], FilesIn(folder.Path, except: PreferenceStore.FileName));
    }

    [Fact]
    public void A_damaged_copy_is_kept_aside_under_the_time_and_the_next_writes_never_rotate_it_into_the_backup()
    {
        var saves = new SaveFile(new StorageFolder(folder.Path), preferences);
        saves.Write("good");
        saves.Write("{damaged");

        // Moving the damaged text away leaves no save.json, so the next write has nothing to
        // rotate and the backup stays "good". The time becomes the suffix: 12:30:05 UTC gives
        // T123005Z.
        var kept = saves.KeepAside(SaveFile.FileName, new DateTime(2026, 3, 1, 12, 30, 5, DateTimeKind.Utc));
        saves.Write("restored game");

        Assert.Equal("save.json.corrupt-20260301T123005Z", kept);
        Assert.Equal("{damaged", File.ReadAllText(folder.File(kept)));
        Assert.Equal("good", File.ReadAllText(folder.File(SaveFile.BackupName)));
        Assert.Equal("restored game", saves.ReadText());
        saves.Write("later");
        Assert.Equal("restored game", File.ReadAllText(folder.File(SaveFile.BackupName)));
        Assert.Equal("{damaged", File.ReadAllText(folder.File(kept)));
    }

    [Theory]
    [InlineData(SaveFile.NewName, "newest")]
    [InlineData(SaveFile.BackupName, "backup")]
    public void A_write_cut_between_its_renames_is_read_back_from_what_it_left(string left, string expected)
    {
        // The cut leaves no save.json: the newest whole document is read, else the backup.
        File.WriteAllText(folder.File(SaveFile.BackupName), "backup");
        // The backup is present in both cases, so the "newest" case shows that save.json.new wins
        // over it.
        if (left == SaveFile.NewName)
        {
            File.WriteAllText(folder.File(SaveFile.NewName), "newest");
        }

        var saves = new SaveFile(new StorageFolder(folder.Path), preferences);

        Assert.Equal(expected, saves.ReadText());
        saves.Write("next");
        Assert.Equal("next", saves.ReadText());
        Assert.False(File.Exists(folder.File(SaveFile.NewName)));
    }

    [Fact]
    public void Deleting_removes_the_document_and_its_backup()
    {
        var saves = new SaveFile(new StorageFolder(folder.Path), preferences);
        saves.Write("a");
        saves.Write("b");

        saves.Delete();

        Assert.Equal(string.Empty, saves.ReadText());
        Assert.Empty(FilesIn(folder.Path, except: PreferenceStore.FileName));
    }

    [Fact]
    public void Without_a_folder_the_document_is_the_SAVE_preference_and_a_damaged_one_survives_the_erase()
    {
        // The folder "missing" is never created, which makes SaveFile use the preference store.
        var saves = new SaveFile(new StorageFolder(folder.File("missing")), preferences);
        saves.Write("{damaged");
        Assert.Equal("{damaged", preferences.GetString("SAVE"));

        var kept = saves.KeepAside(PreferenceKeys.Save, GameRig.Start);
        preferences.DeleteAll();
        // The order matters: DeleteAll also wipes the copy that KeepAside stored, so this call has
        // to put it back under the same key.
        saves.KeepAsideAfterErase();

        Assert.False(saves.UsesFolder);
        Assert.False(preferences.HasKey("SAVE"));
        Assert.Equal("{damaged", preferences.GetString(kept));
    }

    private static List<string> FilesIn(string path, string except) =>
        [.. Directory.EnumerateFiles(path).Select(Path.GetFileName).OfType<string>().Where(n => n != except).Order(StringComparer.Ordinal)];
}
