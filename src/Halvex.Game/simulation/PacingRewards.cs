namespace Halvex.Simulation;

/// <summary>Whether the scripted player takes the rewards and closes the game at night.</summary>
public enum PacingRewards
{
    None,

    /// <summary>
    /// Every reward when it is offered (the ×2 break, the daily chest, wheel tickets, sponsor rewards, bonuses),
    /// batteries and offline upgrades when they pay, and an 8-hour night after every 4 hours of play.
    /// </summary>
    All,
}
