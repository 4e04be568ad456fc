using Halvex.Engine.Ui;
using Halvex.Menu;

namespace Halvex.Scenes;

/// <summary>
/// Parts of the game screen as <see cref="GameScene"/> built them, handed out so a caller reaches each by
/// reference rather than by where it sits in the scene.
/// </summary>
public sealed record GameScreenParts(UiCanvas Canvas, MenuSystem Menu, TerminalPanel Terminal, OptionsPanel Options, MenuItem Statistics, Statistics.StatisticsFigures StatisticsFigures);
