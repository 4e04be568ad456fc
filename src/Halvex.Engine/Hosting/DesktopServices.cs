using Halvex.Engine.Graphics;
using Halvex.Engine.Services;
using Halvex.Engine.Storage;

namespace Halvex.Engine.Hosting;

/// <summary>
/// The file-backed services of a desktop run, all kept in one data folder: halvex.log, prefs.json,
/// settings.json and the private storage files; text resources from Content next to the executable; the
/// system clock and unseeded random numbers. The window host adds its platform, audio and renderer with
/// <see cref="ToEngineServices"/>. The folder is held for this run alone (<see cref="DataFolderLock"/>).
/// Disposing writes pending preferences, closes the log and gives the folder back.
/// </summary>
public sealed class DesktopServices : IDisposable
{
    private readonly FileLogConsole log;
    private readonly DataFolderLock folderLock;

    /// <param name="dataFolder">The folder <see cref="DataFolder.Resolve"/> chose; created when missing.</param>
    /// <param name="contentFolder">The Content folder; the one next to the executable when null.</param>
    /// <exception cref="DataFolderException">The folder cannot be made or used.</exception>
    /// <exception cref="DataFolderInUseException">Another running game holds the folder.</exception>
    /// <param name="consoleLevel">The least serious log level also written on the console.</param>
    public DesktopServices(string dataFolder, string? contentFolder = null, LogLevel consoleLevel = LogLevel.Error)
    {
        DataDirectory = DataFolder.Create(dataFolder);
        folderLock = DataFolderLock.Take(DataDirectory);
        log = new FileLogConsole(DataDirectory, consoleLevel: consoleLevel);
        StartupCleanup.RemoveLeftovers(DataDirectory, log);
        Preferences = new PreferenceStore(DataDirectory, log, Clock);
        Storage = new StorageFolder(DataDirectory);
        Settings = new JsonSettings(DataDirectory, log);
        Content = new ContentResources(contentFolder);
    }

    public string DataDirectory { get; }

    public IClock Clock { get; } = new SystemClock();

    public IRandomSource Random { get; } = new SeededRandom();

    public ILogConsole Log => log;

    public PreferenceStore Preferences { get; }

    public IStorageFolder Storage { get; }

    public ISettings Settings { get; }

    public IContentResources Content { get; }

    /// <summary>The services for a new <see cref="EngineContext"/>, completed with the window's own devices.</summary>
    public EngineServices ToEngineServices(IPlatform platform, IAudioService audio, IRenderer renderer) => new()
    {
        Clock = Clock,
        Random = Random,
        Preferences = Preferences,
        Storage = Storage,
        Content = Content,
        Platform = platform,
        Audio = audio,
        Log = Log,
        Settings = Settings,
        Renderer = renderer,
    };

    public void Dispose()
    {
        Preferences.Save();
        log.Dispose();
        folderLock.Dispose();
    }
}
