using Halvex.Engine.Services;

namespace Halvex.Game.Tests.lifecycle;

/// <summary>A data folder in which reading one file, or moving it, fails as a disk error would; all else works.</summary>
internal sealed class FaultyFolder(IStorageFolder folder) : IStorageFolder
{
    /// <summary>The file that cannot be read.</summary>
    public string? Unreadable { get; init; }

    /// <summary>The file that cannot be moved.</summary>
    public string? Unmovable { get; init; }

    public string Path => folder.Path;

    public bool Exists => folder.Exists;

    public bool FileExists(string name) => folder.FileExists(name);

    public string ReadAllText(string name) =>
        name == Unreadable ? throw new IOException("Input/output error") : folder.ReadAllText(name);

    public void WriteAllText(string name, string contents) => folder.WriteAllText(name, contents);

    public void Delete(string name) => folder.Delete(name);

    public void Move(string name, string newName, bool overwrite = false)
    {
        if (name == Unmovable)
        {
            throw new IOException("Read-only file system");
        }

        folder.Move(name, newName, overwrite);
    }

    public IReadOnlyList<string> FileNames(string prefix) => folder.FileNames(prefix);
}
