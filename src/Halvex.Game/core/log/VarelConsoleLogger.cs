using System.Text;
using Halvex.Engine.Services;

namespace Halvex;

/// <summary>
/// The game's sink: the engine's log console. The developer log's warnings are diagnostics for us ("loading
/// done", "notification planned"), so they go to the log file only; its errors still reach the player's console.
/// </summary>
public sealed class VarelConsoleLogger(ILogConsole console) : IDeLogger
{
    public void Log(StringBuilder message) => console.Info(message.ToString());

    public void LogWarning(StringBuilder message) => console.Info(message + " (warning)");

    public void LogError(StringBuilder message) => console.Error(message.ToString());
}
