namespace Halvex.Engine.Services;

/// <summary>The engine's log console (standard error and a log file in the data folder on the desktop).</summary>
public interface ILogConsole
{
    void Info(string message);

    void Warning(string message);

    void Error(string message);
}
