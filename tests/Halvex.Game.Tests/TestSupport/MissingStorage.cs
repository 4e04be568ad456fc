/*
 * Lets tests exercise code whose storage is absent: lookups report nothing there, reads and writes
 * throw.
 */
using Halvex.Engine.Services;

namespace Halvex.Game.Tests.TestSupport;

/// <summary>A private folder that does not exist.</summary>
public sealed class MissingStorage : IStorageFolder
{
    public string Path => "/nonexistent";

    public bool Exists => false;

    public bool FileExists(string name) => false;

    public string ReadAllText(string name) => throw new FileNotFoundException(name);

    public void WriteAllText(string name, string contents) => throw new DirectoryNotFoundException(Path);

    /// <summary>
    /// Deleting does nothing and, unlike reading or writing, does not throw.
    /// </summary>
    public void Delete(string name)
    {
    }
}
