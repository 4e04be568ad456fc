namespace Halvex;

/// <summary>
/// The in-app update service. It checks for an update by itself once created; its events are raised
/// from <see cref="Tick"/>, so they arrive on the thread that runs the frames.
/// </summary>
public interface IInAppUpdateManager
{
    event Action<string>? UpdateAvailable;

    event Action<long, long>? Downloading;

    event Action? Downloaded;

    event Action<string>? UpdateError;

    AppUpdateType UpdateType { get; }

    /// <summary>Raises the events of whatever finished since the last call.</summary>
    void Tick();

    void StartUpdate();

    void CompleteUpdate();
}
