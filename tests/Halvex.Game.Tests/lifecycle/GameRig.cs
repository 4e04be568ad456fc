using Halvex.Content;
using Halvex.Engine.Hosting;
using Halvex.Engine.Services;
using Halvex.Game.Tests.TestSupport;
using Halvex.Scenes;
using LifecycleGame = Halvex.Lifecycle.Game;

namespace Halvex.Game.Tests.lifecycle;

/// <summary>
/// The game screen over a data folder that outlives one run, so a test can play, quit and start again from
/// the save. The clock stands still unless the test moves it.
/// </summary>
internal sealed class GameRig : IDisposable
{
    public static readonly DateTime Start = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);

    private readonly TempFolder folder;
    private readonly IAudioService? audio;
    private HeadlessHost? host;

    public GameRig(TempFolder? folder = null, IAudioService? audio = null)
    {
        this.folder = folder ?? new TempFolder();
        this.audio = audio;
    }

    public string DataDirectory => folder.Path;

    public ManualClock Clock { get; } = new(Start);

    /// <summary>The data folder the game sees, when not the plain folder (one that fails on purpose, say).</summary>
    public Func<string, IStorageFolder>? Storage { get; set; }

    public HeadlessHost Host => host ?? throw new InvalidOperationException("The game is not started.");

    public GameSession Session => GameSession.For(Host.Context);

    public StateRegistry States => Session.Content.States;

    public LifecycleGame Game => GameLoading.GameOf(Host);

    public PopUpManager Popups => PopUpManager.Instance(Host.Context)!;

    public string SavePath => Path.Combine(DataDirectory, SaveFile.FileName);

    /// <summary>Builds the game screen; <paramref name="prepare"/> may change the content first. Runs no frame.</summary>
    public GameRig Open(Action<GameContent>? prepare = null)
    {
        host?.Dispose();
        host = new HeadlessHost(new HeadlessHostOptions
        {
            DataDirectory = DataDirectory,
            ContentDirectory = RepositoryPaths.GameContent,
            Clock = Clock,
            Audio = audio,
            Storage = Storage?.Invoke(DataDirectory),
        });
        host.Platform.Version = GameLoading.NoNotesVersion;
        var session = GameSession.For(host.Context);
        prepare?.Invoke(session.Content);
        host.LoadScene(GameScene.SceneName, host.GameScreenBuilder(session));
        return this;
    }

    /// <summary>Opens the game screen and runs it until the game is loaded.</summary>
    public GameRig Load(Action<GameContent>? prepare = null)
    {
        Open(prepare);
        Host.RunUntilLoaded(keepVersion: true);
        return this;
    }

    /// <summary>Writes <paramref name="document"/> as the save file, as a previous run would have.</summary>
    public void WriteSave(string document) => File.WriteAllText(SavePath, document);

    /// <summary>Writes <paramref name="document"/> as the "SAVE" preference, as a run without a storage folder would have.</summary>
    public void WriteSaveInPreferences(string document)
    {
        var preferences = new Halvex.Engine.Storage.PreferenceStore(DataDirectory, new MemoryLogConsole());
        preferences.SetString(PreferenceKeys.Save, document);
        preferences.Save();
    }

    public void Dispose()
    {
        host?.Dispose();
        folder.Dispose();
    }
}
