using Halvex.Engine.Ui;
using Halvex.Ui.Title;

namespace Halvex.Scenes;

/// <summary>The parts of a built title: its intro, its Play, the line about the save and the key it shows, the nickname field and what a stored nickname shows instead, the terminal.</summary>
public sealed record TitleScreen(LogoMenuTransition Intro, MenuGame Menu, Label SaveLine, string SaveKey, NicknameField Nickname, StoredNickname StoredNickname, TerminalPanel Terminal);
