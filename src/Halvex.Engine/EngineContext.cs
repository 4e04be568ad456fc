using Halvex.Engine.Graphics;
using Halvex.Engine.Input;
using Halvex.Engine.Scenes;
using Halvex.Engine.Services;
using Halvex.Engine.Timing;

namespace Halvex.Engine;

/// <summary>
/// The services of one running engine, handed to every scene and component. Hosts build it: the window
/// host with the real devices, the headless host with test doubles. Nothing is looked up statically.
/// </summary>
public sealed class EngineContext
{
    public EngineContext(EngineServices services)
    {
        ArgumentNullException.ThrowIfNull(services);
        Clock = services.Clock;
        Random = services.Random;
        Preferences = services.Preferences;
        Storage = services.Storage;
        Content = services.Content;
        Platform = services.Platform;
        Audio = services.Audio;
        Log = services.Log;
        Settings = services.Settings;
        Renderer = services.Renderer;
        Scenes = new SceneManager(this);
    }

    public GameTime Time { get; } = new();

    public InputState Input { get; } = new();

    public SceneManager Scenes { get; }

    public IClock Clock { get; }

    public IRandomSource Random { get; }

    public IPreferenceStore Preferences { get; }

    public IStorageFolder Storage { get; }

    public IContentResources Content { get; }

    public IPlatform Platform { get; }

    public IAudioService Audio { get; }

    public ILogConsole Log { get; }

    public ISettings Settings { get; }

    /// <summary>Draws and measures; headless hosts give one that measures only.</summary>
    public IRenderer Renderer { get; }

    /// <summary>
    /// Extra services a game registers by type (its notification or advert layer, for example),
    /// so hosts can supply desktop or test versions without the engine knowing them.
    /// </summary>
    public ServiceBag Extras { get; } = new();
}
