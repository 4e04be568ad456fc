/*
 * Carries the services a host has chosen into the EngineContext constructor, which reads each
 * property once and keeps the reference. Since the members are required and init-only, an object
 * initializer that omits one does not compile, and none can be swapped later.
 */
using Halvex.Engine.Graphics;
using Halvex.Engine.Services;

namespace Halvex.Engine;

/// <summary>The replaceable services a host hands to a new <see cref="EngineContext"/>.</summary>
public sealed class EngineServices
{
    public required IClock Clock { get; init; }

    public required IRandomSource Random { get; init; }

    public required IPreferenceStore Preferences { get; init; }

    public required IStorageFolder Storage { get; init; }

    public required IContentResources Content { get; init; }

    public required IPlatform Platform { get; init; }

    public required IAudioService Audio { get; init; }

    public required ILogConsole Log { get; init; }

    public required ISettings Settings { get; init; }

    public required IRenderer Renderer { get; init; }
}
