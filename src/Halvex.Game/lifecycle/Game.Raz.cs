using Halvex.SO;

namespace Halvex.Lifecycle;

public sealed partial class Game
{
    /// <summary>Reset by a prestige move or a RAZ, in this order.</summary>
    public IReadOnlyList<IRaz> resetableElement { get; init; } = [];

    private bool raz_workInProgress;

    /// <summary>True from the start of a reset to its end; saves are refused meanwhile, so no half-reset run is written.</summary>
    public bool Raz_workInProgress => raz_workInProgress;

    /// <summary>The reset has ended under the cover: saves are allowed again.</summary>
    internal void EndRaz() => raz_workInProgress = false;

    /// <summary>Starts the reset of the run at <paramref name="currentPrestigeID"/>, whose definition is <paramref name="prestige"/>.</summary>
    public void Raz(PrestigeSO prestige, int currentPrestigeID)
    {
        ArgumentNullException.ThrowIfNull(prestige);
        if (raz_workInProgress)
        {
            Context.Log.Warning("Un reset est déjà en cours ; prestige " + currentPrestigeID + " ignoré");
            return;
        }

        Context.Log.Info("Prestige " + currentPrestigeID);
        raz_workInProgress = true;
        StartRoutine(new RunReset(this, Context, content).Run(prestige, currentPrestigeID));
    }
}
