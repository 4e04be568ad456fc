using System.Globalization;
using Halvex.Engine.Services;

namespace Halvex.Autre;

/// <summary>The heat kept across a pause: saved with the instant of the pause, brought back at the return.</summary>
internal static class HeatMemory
{
    public static void Save(IPreferenceStore preferences, IClock clock, float heat)
    {
        preferences.SetString(ButtonClick.DateClickKey, NowSeconds(clock).ToString("R", CultureInfo.InvariantCulture));
        preferences.SetFloat(ButtonClick.TempsRestantClickKey, heat);
    }

    /// <summary>The heat saved at the last pause, false when none was; a clock moved back since adds the difference.</summary>
    public static bool TryRestore(IPreferenceStore preferences, IClock clock, out float heat)
    {
        heat = 0;
        if (!double.TryParse(preferences.GetString(ButtonClick.DateClickKey), NumberStyles.Float, CultureInfo.InvariantCulture, out var saved))
        {
            return false;
        }

        var elapsed = NowSeconds(clock) - saved;
        heat = preferences.GetFloat(ButtonClick.TempsRestantClickKey) - (float)Math.Min(elapsed, 0);
        return true;
    }

    private static double NowSeconds(IClock clock) => clock.UtcNow.Ticks / (double)TimeSpan.TicksPerSecond;
}
