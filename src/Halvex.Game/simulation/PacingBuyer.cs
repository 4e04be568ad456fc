namespace Halvex.Simulation;

/// <summary>How the scripted player spends: on what it can afford at once, or saving for the best buy.</summary>
public enum PacingBuyer
{
    /// <summary>Waits for the offer paid back soonest counting the wait for it.</summary>
    Patient,

    /// <summary>Buys the affordable offer paid back soonest as soon as there is one.</summary>
    Once,
}
