namespace Halvex.Engine.Storage;

/// <summary>
/// Holds a data folder for one running game, so a second game on the same folder cannot overwrite the
/// first one's saves. The hold is an exclusive open of "halvex.lock" in the folder, given back on dispose or
/// when the process ends, however it ends.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "halvex.lock";

    private readonly FileStream held;

    private DataFolderLock(FileStream held) => this.held = held;

    /// <exception cref="DataFolderInUseException">Another game holds the folder.</exception>
    /// <exception cref="DataFolderException">The lock file cannot be made there.</exception>
    public static DataFolderLock Take(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (UnauthorizedAccessException e)
        {
            throw new DataFolderException($"the data folder {folder} cannot be written: {e.Message}", e);
        }
        catch (IOException e)
        {
            throw new DataFolderInUseException($"Halvex is already running on the data folder {folder}.", e);
        }
    }

    public void Dispose() => held.Dispose();
}
