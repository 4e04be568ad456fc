namespace Halvex.Engine.Graphics;

/// <summary>
/// Implemented by a renderer that needs to open and present a frame (a window clears its back buffer,
/// then swaps it). <see cref="Hosting.FrameRunner"/> calls <see cref="BeginFrame"/> before the scene is
/// drawn and <see cref="EndFrame"/> after, on every frame, paused ones included, so a window keeps
/// processing its events while minimised.
/// </summary>
public interface IFramePresenter
{
    void BeginFrame();

    void EndFrame();
}
