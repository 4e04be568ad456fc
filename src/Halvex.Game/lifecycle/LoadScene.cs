using Halvex.Engine.Scenes;

namespace Halvex;

/// <summary>Loads a scene on request (bound to a button).</summary>
public sealed class LoadScene : Component
{
    /// <summary>The scene's index in the build.</summary>
    public int scene { get; set; }

    public void Load() => Context.Scenes.LoadScene(scene);
}
