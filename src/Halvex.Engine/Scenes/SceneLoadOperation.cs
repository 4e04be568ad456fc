namespace Halvex.Engine.Scenes;

/// <summary>A scene load in progress.</summary>
public sealed class SceneLoadOperation(int sceneIndex)
{
    public int SceneIndex { get; } = sceneIndex;

    /// <summary>From 0 to 1; 1 once the new scene is current.</summary>
    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }
}
