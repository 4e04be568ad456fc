namespace Halvex.Simulation;

/// <summary>How the scripted player plays: never touching the mining button, or mining about four times a second.</summary>
public enum PacingStyle
{
    Idle,
    Active,
}
