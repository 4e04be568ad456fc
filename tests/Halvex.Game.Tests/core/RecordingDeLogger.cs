using System.Text;
using Halvex;

namespace Halvex.Game.Tests.core;

/// <summary>A sink that keeps what it receives, tagged with the kind.</summary>
internal sealed class RecordingDeLogger : IDeLogger
{
    public List<string> Lines { get; } = [];

    public void Log(StringBuilder message) => Lines.Add("info " + message);

    public void LogWarning(StringBuilder message) => Lines.Add("warning " + message);

    public void LogError(StringBuilder message) => Lines.Add("error " + message);
}
