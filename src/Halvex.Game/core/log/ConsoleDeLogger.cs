using System.Text;

namespace Halvex;

/// <summary>A plain sink for tools and tests: information to standard output, warnings and errors to standard error.</summary>
public sealed class ConsoleDeLogger : IDeLogger
{
    public void Log(StringBuilder message) => Console.Out.WriteLine(message);

    public void LogWarning(StringBuilder message) => Console.Error.WriteLine(message);

    public void LogError(StringBuilder message) => Console.Error.WriteLine(message);
}
