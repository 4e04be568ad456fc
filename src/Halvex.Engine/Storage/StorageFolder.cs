using System.Text;
using Halvex.Engine.Services;

namespace Halvex.Engine.Storage;

/// <summary>
/// The private storage folder over a directory of the disk. Names are plain file names; anything with a
/// folder separator or ".." is refused with an <see cref="ArgumentException"/>. Writes are atomic.
/// Read and write failures (disk full, no permission) are thrown to the caller, which tells the player.
/// </summary>
public sealed class StorageFolder : IStorageFolder
{
    public StorageFolder(string path)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        Path = System.IO.Path.GetFullPath(path);
    }

    /// <inheritdoc />
    public string Path { get; }

    /// <inheritdoc />
    public bool Exists => Directory.Exists(Path);

    /// <inheritdoc />
    public bool FileExists(string name) => File.Exists(FullPath(name));

    /// <inheritdoc />
    public string ReadAllText(string name) => File.ReadAllText(FullPath(name), Encoding.UTF8);

    /// <inheritdoc />
    public void WriteAllText(string name, string contents) => AtomicFile.WriteAllText(FullPath(name), contents);

    /// <inheritdoc />
    public void Delete(string name)
    {
        var path = FullPath(name);
        if (File.Exists(path))
        {
            File.Delete(path);
        }
    }

    /// <inheritdoc />
    public void Move(string name, string newName, bool overwrite = false)
    {
        File.Move(FullPath(name), FullPath(newName), overwrite);
        FolderFlush.Flush(Path);
    }

    /// <inheritdoc />
    public IReadOnlyList<string> FileNames(string prefix)
    {
        SafeFileName.Require(prefix + "x", nameof(prefix));
        return Exists ? [.. Directory.EnumerateFiles(Path, prefix + "*").Select(System.IO.Path.GetFileName).OfType<string>()] : [];
    }

    private string FullPath(string name) => SafeFileName.Combine(Path, SafeFileName.Require(name, nameof(name)));
}
