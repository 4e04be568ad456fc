using Halvex.Autre;
using Halvex.Engine.Services;

namespace Halvex;

/// <summary>
/// A countdown kept in the preference store across pauses and restarts: the UTC instant it was stored, as
/// text, and the seconds it had left then. Measured on the UTC clock, so neither a restart nor a change of
/// time zone skips or repeats it; a clock set back counts as no time passed.
/// </summary>
public sealed record StoredCountdown(string DateKey, string RemainingKey)
{
    public bool Exists(IPreferenceStore preferences)
    {
        ArgumentNullException.ThrowIfNull(preferences);
        return preferences.HasKey(DateKey) && preferences.HasKey(RemainingKey);
    }

    public void Store(IPreferenceStore preferences, IClock clock, float remaining)
    {
        ArgumentNullException.ThrowIfNull(preferences);
        preferences.SetString(DateKey, GameInstant.Format(GameInstant.Now(clock)));
        preferences.SetFloat(RemainingKey, remaining);
    }

    /// <summary>
    /// The seconds left now and the seconds that passed since the countdown was stored. False when the stored
    /// instant is not a number. A stored remainder that is not a number, negative or longer than
    /// <paramref name="longest"/> (a hand-edited file) is taken as <paramref name="longest"/> at most, so a
    /// cool-down can never be frozen for ever.
    /// </summary>
    public bool TryRestore(IPreferenceStore preferences, IClock clock, float longest, out float remaining, out double elapsed)
    {
        ArgumentNullException.ThrowIfNull(preferences);
        remaining = 0;
        elapsed = 0;
        if (!GameInstant.TryParse(preferences.GetString(DateKey), out var stored))
        {
            return false;
        }

        var left = preferences.GetFloat(RemainingKey);
        left = float.IsNaN(left) ? 0 : Math.Clamp(left, 0, longest);
        elapsed = Math.Clamp(GameInstant.Now(clock) - stored, 0, left);
        remaining = (float)(left - elapsed);
        return true;
    }

    public void Delete(IPreferenceStore preferences)
    {
        ArgumentNullException.ThrowIfNull(preferences);
        preferences.DeleteKey(DateKey);
        preferences.DeleteKey(RemainingKey);
    }
}
