namespace Halvex.Engine.Routines;

/// <summary>A custom wait: the routine stays suspended while <see cref="KeepWaiting"/> is true (checked once per frame).</summary>
public interface IWaitCondition
{
    bool KeepWaiting { get; }
}
