namespace Halvex.Engine.Input;

/// <summary>
/// Feeds one frame of input into the engine. The window backend reads its devices; the headless host
/// plays back its script. Called by <see cref="Hosting.FrameRunner"/> right after the one-frame events
/// were cleared, before time advances.
/// </summary>
public interface IInputSource
{
    void Feed(InputState input);
}
