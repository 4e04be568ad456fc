using Halvex.Engine.Scenes;

namespace Halvex.Ui.Gallery;

/// <summary>Calls an animation of the gallery every frame with the game time in seconds.</summary>
internal sealed class GalleryTicker(Action<float> tick) : Component
{
    protected override void Update() => tick((float)Context.Time.Time);
}
