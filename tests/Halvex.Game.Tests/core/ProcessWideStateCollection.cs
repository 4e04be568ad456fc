namespace Halvex.Game.Tests.core;

/// <summary>DeLog, LogManager and RandomTool hold process-wide state: their tests run alone, one after the other.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessWideStateCollection
{
    public const string Name = "Process-wide state";
}
