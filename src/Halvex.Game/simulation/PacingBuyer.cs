namespace Halvex.Simulation;

/// <summary>How the scripted player chooses what to save for: the best payback alone, or the payback counting the wait.</summary>
public enum PacingBuyer
{
    /// <summary>Waits for the offer paid back soonest counting the wait for it.</summary>
    Patient,

    /// <summary>Buys the offer paid back soonest, the moment it is affordable, however long it waits for it.</summary>
    Once,
}
