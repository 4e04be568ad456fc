namespace Halvex;

/// <summary>
/// The desktop's own notification server, as the machine the game runs on offers it. The desktop host
/// registers one on the context; without it notifications show inside the game.
/// </summary>
public interface IDesktopNotificationServer
{
    /// <summary>A presenter that talks to the server, or null when none answers within <paramref name="timeout"/>.</summary>
    Task<INotificationPresenter?> TryConnectAsync(string appName, TimeSpan timeout);
}
