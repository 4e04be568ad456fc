namespace Halvex.Engine.Services;

/// <summary>One line kept by a <see cref="MemoryLogConsole"/>.</summary>
public readonly record struct LogLine(LogLevel Level, string Message);
