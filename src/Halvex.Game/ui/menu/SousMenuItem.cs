using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;

namespace Halvex.Menu;

/// <summary>One entry of a sub-menu: its button, the panel the button shows, and the sub-menu nested in that panel.</summary>
public sealed class SousMenuItem
{
    public required SceneObject panel { get; init; }
    public required Button button { get; init; }
    public SousMenu? sousmenu { get; set; }
}
