using Halvex.Engine.Scenes;

namespace Halvex.Ui.Info;

/// <summary>An entry of <see cref="InfoGame"/>: a template copied once under the block, and the state object it follows.</summary>
public abstract class InfoGameItem
{
    /// <summary>Builds one copy of the template under the given parent and returns it.</summary>
    public required Func<SceneObject, SceneObject> template { get; init; }

    public abstract void Subscribe();

    public abstract void Unsubscribe();
}
