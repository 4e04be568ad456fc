using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;

namespace Halvex.Menu;

/// <summary>One tab of a tab strip: its button and the page it shows.</summary>
public sealed class SousMenuItemScrollView
{
    public required SceneObject panel { get; init; }
    public required Button button { get; init; }
    public bool isDefault { get; set; }
}
