using System.Numerics;
using Halvex.Engine.Graphics;
using Halvex.Engine.Services;

namespace Halvex.Engine.Hosting;

/// <summary>
/// How a <see cref="HeadlessHost"/> is built. Every service left null gets its test-friendly default;
/// set one to replace it.
/// </summary>
public sealed class HeadlessHostOptions
{
    /// <summary>The data folder of the preferences and the storage; null makes a temporary folder that the host deletes when disposed.</summary>
    public string? DataDirectory { get; set; }

    /// <summary>The Content folder; null uses Content next to the test assembly.</summary>
    public string? ContentDirectory { get; set; }

    /// <summary>Frame time used when a run does not give one, in seconds.</summary>
    public float FrameTime { get; set; } = 1f / 60f;

    public Vector2 ScreenSize { get; set; } = new(1280, 720);

    /// <summary>The time the default <see cref="ManualClock"/> starts at (UTC).</summary>
    public DateTime StartTimeUtc { get; set; } = new(2026, 1, 15, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>Seed of the default <see cref="SeededRandom"/>.</summary>
    public int RandomSeed { get; set; } = 1234;

    /// <summary>System language of the default <see cref="HeadlessPlatform"/>.</summary>
    public string Language { get; set; } = "English";

    public IClock? Clock { get; set; }

    public IRandomSource? Random { get; set; }

    public IPreferenceStore? Preferences { get; set; }

    public IStorageFolder? Storage { get; set; }

    public IContentResources? Content { get; set; }

    public IPlatform? Platform { get; set; }

    public IAudioService? Audio { get; set; }

    public ILogConsole? Log { get; set; }

    public ISettings? Settings { get; set; }

    public IRenderer? Renderer { get; set; }

    /// <summary>Runs once the context exists, before any scene: register extra services or scenes here.</summary>
    public Action<EngineContext>? Configure { get; set; }
}
