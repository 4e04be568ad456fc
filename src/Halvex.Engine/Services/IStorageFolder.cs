namespace Halvex.Engine.Services;

/// <summary>The game's private data folder. Names are plain file names inside it, never paths.</summary>
public interface IStorageFolder
{
    /// <summary>Absolute path of the folder.</summary>
    string Path { get; }

    bool Exists { get; }

    bool FileExists(string name);

    string ReadAllText(string name);

    /// <summary>Writes atomically: a temporary file, flushed, then renamed over the old one.</summary>
    void WriteAllText(string name, string contents);

    void Delete(string name);

    /// <summary>Renames <paramref name="name"/> to <paramref name="newName"/>; refuses to replace an existing file.</summary>
    void Move(string name, string newName);
}
