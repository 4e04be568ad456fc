using Halvex.Engine.Scenes;

namespace Halvex.Services.Online;

/// <summary>Runs the game's service's answers on the main thread, once a frame; draining an empty queue costs nothing.</summary>
public sealed class OnlinePump : Component
{
    public required MainThreadQueue answers { get; init; }

    protected override void Update() => answers.Drain();
}
