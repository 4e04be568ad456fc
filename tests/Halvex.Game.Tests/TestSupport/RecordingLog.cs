using Halvex.Engine.Services;

namespace Halvex.Game.Tests.TestSupport;

/// <summary>A log that keeps its lines for the test to read.</summary>
public sealed class RecordingLog : ILogConsole
{
    public List<string> Infos { get; } = [];

    public List<string> Warnings { get; } = [];

    public List<string> Errors { get; } = [];

    public void Info(string message) => Infos.Add(message);

    public void Warning(string message) => Warnings.Add(message);

    public void Error(string message) => Errors.Add(message);
}
