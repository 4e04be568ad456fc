using Halvex.Engine.Ui;

namespace Halvex;

/// <summary>The parts of a built terminal: the area to place in a layout, its components and its title.</summary>
public sealed record TerminalPanel(RectTransform Area, TerminalWindow Window, TerminalView View, Terminal Terminal, Label Title);
