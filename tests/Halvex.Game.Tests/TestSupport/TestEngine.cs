/*
 * Wires an EngineContext to in-memory services and gives it one scene, which tests advance by
 * calling Step. The services are exposed so that a test can prepare them beforehand and inspect
 * them afterwards.
 */
using Halvex.Engine;
using Halvex.Engine.Scenes;
using Halvex.Engine.Services;

namespace Halvex.Game.Tests.TestSupport;

/// <summary>An engine on in-memory services with one scene, stepped frame by frame.</summary>
public sealed class TestEngine
{
    public TestEngine(MemoryContent? content = null, MemoryPreferences? preferences = null, string systemLanguage = "English")
    {
        Content = content ?? new MemoryContent();
        Preferences = preferences ?? new MemoryPreferences();
        // Set before the context is built, so code that reads the language during construction
        // already sees the chosen one.
        Platform.SystemLanguage = systemLanguage;
        // The fixed start instant and fixed seed keep runs repeatable.
        Context = new EngineContext(new EngineServices
        {
            Clock = new ManualClock(new DateTime(2024, 5, 1, 12, 0, 0, DateTimeKind.Utc)),
            Random = new SeededRandom(7),
            Preferences = Preferences,
            Storage = new MissingStorage(),
            Content = Content,
            Platform = Platform,
            Audio = Audio,
            Log = Log,
            Settings = new EmptySettings(),
            Renderer = new MeasuringRenderer(),
        });
        Scene = new Scene("Test", Context);
    }

    public EngineContext Context { get; }

    public Scene Scene { get; }

    public MemoryContent Content { get; }

    public MemoryPreferences Preferences { get; }

    public TestPlatform Platform { get; } = new();

    public SilentAudio Audio { get; } = new();

    public RecordingLog Log { get; } = new();

    /// <summary>Runs frames of <paramref name="dt"/> seconds.</summary>
    public void Step(int frames = 1, float dt = 1f / 60f)
    {
        for (var i = 0; i < frames; i++)
        {
            // Time moves first, so the update sees the new frame's time. Step(60) at the default
            // dt covers about one second; zero frames do nothing.
            Context.Time.Advance(dt);
            Scene.Update();
        }
    }
}
