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

    /// <summary>
    /// Renames <paramref name="name"/> to <paramref name="newName"/> in one step; an existing <paramref name="newName"/>
    /// is replaced only when <paramref name="overwrite"/> is true, else the move is refused with an <see cref="IOException"/>.
    /// </summary>
    void Move(string name, string newName, bool overwrite = false);

    /// <summary>The names of the files whose name starts with <paramref name="prefix"/>; none when the folder is missing.</summary>
    IReadOnlyList<string> FileNames(string prefix);
}
