/*
 * Reads DateTime afresh on each access, so two reads can differ.
 */
namespace Halvex.Engine.Services;

/// <summary>The machine's clock.</summary>
public sealed class SystemClock : IClock
{
    public DateTime UtcNow => DateTime.UtcNow;

    public DateTime Now => DateTime.Now;
}
