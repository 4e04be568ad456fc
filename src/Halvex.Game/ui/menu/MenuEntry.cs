using Halvex.Engine.Input;
using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.Localization;

namespace Halvex.Menu;

/// <summary>What a panel gives the menu bar to get its button.</summary>
/// <param name="Name">The button's object name in the bar (its test and screenshot handle).</param>
/// <param name="Icon">The icon drawn on the button.</param>
/// <param name="LabelKey">The localization key of the button's caption.</param>
/// <param name="Key">The key that opens the panel (a digit, or a letter once the digits are taken), shown on the button.</param>
/// <param name="Panel">The panel's window.</param>
/// <param name="CloseButton">The window's close button, if it has one.</param>
/// <param name="Title">The window's title, if it has one.</param>
public sealed record MenuEntry(string Name, string Icon, [LocalizationKey] string LabelKey, Key Key, SceneObject Panel, Button? CloseButton = null, Label? Title = null);
