namespace Halvex;

/// <summary>The action behind one terminal command, given the typed arguments.</summary>
public delegate void CommandHandler(List<string> args);
