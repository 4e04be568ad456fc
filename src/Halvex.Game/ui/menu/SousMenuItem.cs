using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;

namespace Halvex.Menu;

/// <summary>One entry of a sub-menu: its button, the panel the button shows, and the sub-menu nested in that panel.</summary>
public sealed class SousMenuItem
{
    public required SceneObject panel;
    public required Button button;
    public SousMenu? sousmenu;
}
