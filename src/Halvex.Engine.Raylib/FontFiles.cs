namespace Halvex.Engine.Raylib;

/// <summary>The TrueType files the window draws text with; null means the built-in font.</summary>
/// <param name="Regular">The regular face.</param>
/// <param name="Bold">The bold face; the regular one is used when it is null.</param>
public sealed record FontFiles(string? Regular, string? Bold);
