using Halvex.Engine;

namespace Halvex;

/// <summary>
/// The desktop stand-in for the phone's vibrator: a request to vibrate is announced to whoever subscribed,
/// and the mining button answers with a short shake. Callers check their own vibration switch first.
/// </summary>
public sealed class VibrationService
{
    /// <summary>Raised with the duration in milliseconds of every accepted request.</summary>
    public event Action<int>? Vibrated;

    /// <summary>The service of a running engine, registered on first use so every screen shares one.</summary>
    public static VibrationService For(EngineContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        if (context.Extras.Get<VibrationService>() is { } service)
        {
            return service;
        }

        service = new VibrationService();
        context.Extras.Set(service);
        return service;
    }

    public void Vibrate(int milliseconds)
    {
        if (milliseconds > 0)
        {
            Vibrated?.Invoke(milliseconds);
        }
    }
}
