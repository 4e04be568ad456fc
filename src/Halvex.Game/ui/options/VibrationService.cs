namespace Halvex;

/// <summary>
/// The desktop stand-in for the phone's vibrator: a request to vibrate is announced to whoever subscribed,
/// and the mining button answers with a short shake. Callers check their own vibration switch first.
/// </summary>
public sealed class VibrationService
{
    /// <summary>Raised with the duration in milliseconds of every accepted request.</summary>
    public event Action<int>? Vibrated;

    public void Vibrate(int milliseconds)
    {
        if (milliseconds > 0)
        {
            Vibrated?.Invoke(milliseconds);
        }
    }
}
