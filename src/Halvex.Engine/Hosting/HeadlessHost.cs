using System.Numerics;
using Halvex.Engine.Input;
using Halvex.Engine.Scenes;
using Halvex.Engine.Services;
using Halvex.Engine.Storage;

namespace Halvex.Engine.Hosting;

/// <summary>
/// Runs the engine without a window, for tests and benchmarks: frames at a chosen frame time, a scripted
/// pointer and keyboard, a clock that only moves when told, seeded random numbers, and a renderer that
/// draws nothing. Tests read like steps: load a scene, click, run frames, check.
/// <para>
/// Input calls queue events for the next frame (<see cref="MovePointer"/>, <see cref="PointerDown"/>,
/// <see cref="PointerUp"/>, <see cref="HoldKey"/>, <see cref="ReleaseKey"/>, <see cref="Type"/>,
/// <see cref="Wheel"/>, <see cref="Drop"/>); the gestures <see cref="Click"/> and <see cref="PressKey"/> run two frames
/// themselves (down, then up).
/// </para>
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    private readonly ScriptedInput input = new();
    private readonly bool ownsDataDirectory;

    public HeadlessHost(HeadlessHostOptions? options = null)
    {
        options ??= new HeadlessHostOptions();
        ownsDataDirectory = options.DataDirectory is null;
        DataDirectory = DataFolder.Create(options.DataDirectory
            ?? Path.Combine(Path.GetTempPath(), "halvex-headless-" + Guid.NewGuid().ToString("N")));
        FrameTime = options.FrameTime;

        var log = options.Log ?? new MemoryLogConsole();
        var clock = options.Clock ?? new ManualClock(options.StartTimeUtc);
        StartupCleanup.RemoveLeftovers(DataDirectory, log);
        Context = new EngineContext(new EngineServices
        {
            Clock = clock,
            Random = options.Random ?? new SeededRandom(options.RandomSeed),
            Preferences = options.Preferences ?? new PreferenceStore(DataDirectory, log, clock),
            Storage = options.Storage ?? new StorageFolder(DataDirectory),
            Content = options.Content ?? new ContentResources(options.ContentDirectory),
            Platform = options.Platform ?? new HeadlessPlatform { SystemLanguage = options.Language },
            Audio = options.Audio ?? new NullAudio(),
            Log = log,
            Settings = options.Settings ?? new MemorySettings(),
            Renderer = options.Renderer ?? new HeadlessRenderer(options.ScreenSize),
        });
        Runner = new FrameRunner(Context);
        options.Configure?.Invoke(Context);
    }

    /// <summary>The services of the running engine.</summary>
    public EngineContext Context { get; }

    /// <summary>The frame loop shared with the window host.</summary>
    public FrameRunner Runner { get; }

    /// <summary>The data folder of the default preferences and storage.</summary>
    public string DataDirectory { get; }

    /// <summary>Frame time used when a run does not give one, in seconds.</summary>
    public float FrameTime { get; set; }

    /// <summary>The current scene; throws before the first load.</summary>
    public Scene Scene => Context.Scenes.Current ?? throw new InvalidOperationException("No scene is loaded yet.");

    /// <summary>The default log; throws when the options replaced it.</summary>
    public MemoryLogConsole Log => Default<MemoryLogConsole>(Context.Log);

    /// <summary>The default clock; throws when the options replaced it.</summary>
    public ManualClock Clock => Default<ManualClock>(Context.Clock);

    /// <summary>The default platform; throws when the options replaced it.</summary>
    public HeadlessPlatform Platform => Default<HeadlessPlatform>(Context.Platform);

    /// <summary>True once the run ended (<see cref="Quit"/>, or the game asked the platform to quit).</summary>
    public bool HasQuit => Runner.HasQuit;

    /// <summary>Registers a scene with the scene manager and returns its index.</summary>
    public int RegisterScene(string name, Action<Scene> build) => Context.Scenes.Register(name, build);

    /// <summary>Loads a scene at once through the scene manager.</summary>
    public Scene LoadScene(int index) => Context.Scenes.LoadScene(index);

    /// <summary>Registers a scene built by <paramref name="build"/> and loads it: the shortest way to a test scene.</summary>
    public Scene LoadScene(string name, Action<Scene> build) => LoadScene(RegisterScene(name, build));

    /// <summary>Runs <paramref name="count"/> frames; stops early when the run ends. Returns the frames run.</summary>
    public int RunFrames(int count, float? frameTime = null)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        var dt = frameTime ?? FrameTime;
        for (var i = 0; i < count; i++)
        {
            if (!Step(dt))
            {
                return i;
            }
        }

        return count;
    }

    /// <summary>Runs as many frames as it takes for <paramref name="seconds"/> of real time to pass.</summary>
    public int RunSeconds(double seconds, float? frameTime = null)
    {
        var dt = frameTime ?? FrameTime;
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(dt);

        // Small tolerance so 1 s at 1/60 s is 60 frames, not 61 from rounding.
        var frames = (int)Math.Ceiling((seconds / dt) - 1e-6);
        return RunFrames(Math.Max(frames, 0), dt);
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds (checked before each frame); false when it never did within <paramref name="maxFrames"/>.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 10_000, float? frameTime = null)
    {
        ArgumentNullException.ThrowIfNull(condition);
        var dt = frameTime ?? FrameTime;
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return true;
            }

            if (!Step(dt))
            {
                break;
            }
        }

        return condition();
    }

    /// <summary>Moves the pointer at the next frame.</summary>
    public void MovePointer(Vector2 position) => input.MovePointer(position);

    /// <summary>Presses the primary button at the next frame, after moving there when a position is given.</summary>
    public void PointerDown(Vector2? position = null)
    {
        if (position is { } p)
        {
            input.MovePointer(p);
        }

        input.SetPointerButton(true);
    }

    /// <summary>Releases the primary button at the next frame.</summary>
    public void PointerUp() => input.SetPointerButton(false);

    /// <summary>A full click: runs one frame with the button going down at <paramref name="position"/>, then one with it going up.</summary>
    public void Click(Vector2 position)
    {
        PointerDown(position);
        Step(FrameTime);
        PointerUp();
        Step(FrameTime);
    }

    /// <summary>A press and release within one frame at <paramref name="position"/>, as a touchpad tap or a fast finger gives; runs that frame.</summary>
    public void Tap(Vector2 position)
    {
        PointerDown(position);
        PointerUp();
        Step(FrameTime);
    }

    /// <summary>A full key press: runs one frame with the key going down, then one with it going up.</summary>
    public void PressKey(Key key)
    {
        HoldKey(key);
        Step(FrameTime);
        ReleaseKey(key);
        Step(FrameTime);
    }

    /// <summary>Holds a key down from the next frame until <see cref="ReleaseKey"/>.</summary>
    public void HoldKey(Key key) => input.SetKey(key, true);

    /// <summary>Releases a held key at the next frame.</summary>
    public void ReleaseKey(Key key) => input.SetKey(key, false);

    /// <summary>Types text: its characters arrive at the next frame.</summary>
    public void Type(string text) => input.Type(text);

    /// <summary>Drops files or folders on the window at the next frame, all at once as a player dropping a selection.</summary>
    public void Drop(params string[] paths) => input.Drop(paths);

    /// <summary>Turns the wheel at the next frame; positive scrolls up.</summary>
    public void Wheel(float amount) => input.Wheel(amount);

    /// <summary>The application goes to the background: components get OnApplicationPause(true) and frames stop updating.</summary>
    public void Pause() => Runner.SetPaused(true);

    /// <summary>The application comes back: components get OnApplicationPause(false).</summary>
    public void Resume() => Runner.SetPaused(false);

    /// <summary>The window gains (true) or loses (false) the focus.</summary>
    public void Focus(bool focused) => Runner.SetFocus(focused);

    /// <summary>Ends the run: components get OnApplicationQuit and the preferences are written.</summary>
    public void Quit() => Runner.Quit();

    /// <summary>Writes pending preferences and deletes the temporary data folder when the host made it.</summary>
    public void Dispose()
    {
        Context.Preferences.Save();
        if (ownsDataDirectory && Directory.Exists(DataDirectory))
        {
            try
            {
                Directory.Delete(DataDirectory, recursive: true);
            }
            catch (IOException)
            {
                // A file still open elsewhere; the temporary folder is left for the system to clean.
            }
        }
    }

    private bool Step(float dt)
    {
        if (Runner.HasQuit)
        {
            return false;
        }

        Runner.RunFrame(dt, input);
        if (Context.Platform is HeadlessPlatform { QuitRequested: true })
        {
            Runner.Quit();
        }

        return true;
    }

    private static T Default<T>(object service)
        where T : class =>
        service as T ?? throw new InvalidOperationException($"The host's {typeof(T).Name} was replaced through the options.");
}
