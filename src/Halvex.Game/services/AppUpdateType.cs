namespace Halvex;

/// <summary>How an update is offered: in the background, or blocking the game.</summary>
public enum AppUpdateType
{
    FLEXIBLE = 0,
    IMMEDIATE = 1,
}
