namespace Halvex.Engine.Services;

/// <summary>A log that keeps its lines in memory, for tests that check what was reported.</summary>
public sealed class MemoryLogConsole : ILogConsole
{
    private readonly List<LogLine> lines = [];

    /// <summary>Every line so far, oldest first.</summary>
    public IReadOnlyList<LogLine> Lines => lines;

    /// <summary>The messages of one level, oldest first.</summary>
    public IEnumerable<string> MessagesOf(LogLevel level) =>
        lines.Where(l => l.Level == level).Select(l => l.Message);

    /// <inheritdoc />
    public void Info(string message) => lines.Add(new LogLine(LogLevel.Info, message));

    /// <inheritdoc />
    public void Warning(string message) => lines.Add(new LogLine(LogLevel.Warning, message));

    /// <inheritdoc />
    public void Error(string message) => lines.Add(new LogLine(LogLevel.Error, message));

    public void Clear() => lines.Clear();
}
