using System.Text;

namespace Halvex;

/// <summary>Where <see cref="DeLog"/> sends finished messages; the builder is reused, so read it during the call.</summary>
public interface IDeLogger
{
    void Log(StringBuilder message);

    void LogWarning(StringBuilder message);

    void LogError(StringBuilder message);
}
