using Halvex.Engine.Scenes;

namespace Halvex.Engine.Ui.Gallery;

/// <summary>Calls an animation of the gallery every frame with the game time in seconds.</summary>
internal sealed class GalleryTicker(Action<float> tick) : Component
{
    protected internal override void Update() => tick((float)Context.Time.Time);
}
