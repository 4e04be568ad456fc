using System.Text;
using Halvex.Engine.Services;

namespace Halvex;

/// <summary>The game's sink: the engine's log console (standard error and the log file on the desktop).</summary>
public sealed class VarelConsoleLogger(ILogConsole console) : IDeLogger
{
    public void Log(StringBuilder message) => console.Info(message.ToString());

    public void LogWarning(StringBuilder message) => console.Warning(message.ToString());

    public void LogError(StringBuilder message) => console.Error(message.ToString());
}
