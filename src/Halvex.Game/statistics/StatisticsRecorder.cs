using Halvex.Economy;
using Halvex.Engine.Scenes;
using Halvex.Lifecycle;
using Halvex.SO;

namespace Halvex.Statistics;

/// <summary>Counts each frame of play into the statistics once the game is loaded, on game time.</summary>
public sealed class StatisticsRecorder : Component
{
    public required GameStatistics statistics { get; init; }
    public required Purse money { get; init; }
    public required IValueState<BigDouble> rendement { get; init; }
    public required Game game { get; init; }

    protected override void Update()
    {
        if (!game.ChargementEnCours)
        {
            statistics.Record(Context.Time.DeltaTime, money.Value, rendement.Value);
        }
    }
}
