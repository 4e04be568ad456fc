/*
 * Tests plain file access within one storage folder and the atomic write, which goes through a
 * temporary file and a rename. Each test works in its own temporary folder, removed on disposal.
 * Besides the contents, the tests list the directory, because a leftover temporary file or a file
 * written outside the folder would not show in the return values.
 */
using Halvex.Engine.Storage;

namespace Halvex.Engine.Tests.Storage;

public sealed class StorageFolderTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Text_is_written_over_the_old_file_without_leaving_temporary_files()
    {
        var storage = new StorageFolder(folder.Path);
        storage.WriteAllText("save.json", "première");
        storage.WriteAllText("save.json", "seconde");

        Assert.True(storage.Exists);
        Assert.True(storage.FileExists("save.json"));
        Assert.Equal("seconde", storage.ReadAllText("save.json"));
        Assert.Equal(["save.json"], Directory.GetFiles(folder.Path).Select(Path.GetFileName));

        storage.Delete("save.json");
        // The second call finds nothing to delete and must pass quietly.
        storage.Delete("save.json");
        Assert.False(storage.FileExists("save.json"));
    }

    [Fact]
    public void A_missing_folder_is_reported_and_made_by_the_first_write()
    {
        // Constructing the storage does not create the folder; the first write does.
        var storage = new StorageFolder(folder.File("later"));
        Assert.False(storage.Exists);

        storage.WriteAllText("a.txt", "x");

        Assert.True(storage.Exists);
    }

    /// <summary>
    /// The rows cover parent and current folder, subfolders with either slash, absolute and
    /// drive-prefixed paths, blank names and an embedded NUL. All four operations must refuse each
    /// of them.
    /// </summary>
    [Theory]
    [InlineData("../x")]
    [InlineData("..")]
    [InlineData(".")]
    [InlineData("sub/save.json")]
    [InlineData("sub\\save.json")]
    [InlineData("/etc/passwd")]
    [InlineData("C:save.json")]
    [InlineData("")]
    [InlineData(" ")]
    [InlineData("a\0b")]
    public void Names_that_are_not_plain_file_names_are_refused(string name)
    {
        var storage = new StorageFolder(folder.Path);

        Assert.Throws<ArgumentException>(() => storage.WriteAllText(name, "x"));
        Assert.Throws<ArgumentException>(() => storage.ReadAllText(name));
        Assert.Throws<ArgumentException>(() => storage.FileExists(name));
        Assert.Throws<ArgumentException>(() => storage.Delete(name));
        // Looks in the parent folder, where the name ../x would have put its file.
        Assert.Empty(Directory.GetFileSystemEntries(Path.GetDirectoryName(folder.Path)!, "x"));
    }

    [Fact]
    public void A_failed_write_keeps_the_old_file_and_cleans_its_temporary_file()
    {
        var target = folder.File("save.json");
        File.WriteAllText(target, "old");
        Directory.CreateDirectory(folder.File("save.json.blocker"));

        // A folder in the way of the rename makes the move fail after the temporary file was written.
        Assert.ThrowsAny<IOException>(() => AtomicFile.WriteAllText(folder.File("save.json.blocker"), "new"));

        Assert.Equal("old", File.ReadAllText(target));
        // The listing covers files alone, so the blocking folder does not count and a forgotten
        // temporary file would.
        Assert.Empty(Directory.GetFiles(folder.Path, "*.tmp"));
    }
}
