using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;

namespace Halvex;

/// <summary>The parts of a standard popup window built by <see cref="PopupFactory.Frame"/>.</summary>
public sealed record PopupFrame(SceneObject Window, Label Title, Label? Description);
