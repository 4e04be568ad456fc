using Halvex.Autre;
using Halvex.Engine.Services;

namespace Halvex.Lifecycle;

/// <summary>
/// The latest instant the game has ever seen (seconds since 0001-01-01 UTC), kept in the preferences and in the
/// save. Time away is paid only beyond it: a clock moved forward pays that absence once, and moved back again it
/// pays nothing until it has passed the mark, so going forward and back any number of times pays one honest
/// absence at most. A clock behind the mark is not punished for it: a clock set right looks the same.
/// </summary>
public sealed class ClockMark(IPreferenceStore preferences)
{
    public const string PreferenceKey = "CLOCK_MARK";

    private double latest = Stored(preferences);

    /// <summary>The mark; 0 before the game has seen any instant.</summary>
    public double Latest => latest;

    /// <summary>Seconds to pay from <paramref name="since"/> (the last save) to <paramref name="now"/>: only the part beyond the mark.</summary>
    public double Away(double since, double now) => Math.Max(now - Math.Max(since, latest), 0);

    /// <summary>Takes in an instant seen elsewhere (a save's), without going back.</summary>
    public void Include(double seen)
    {
        if (double.IsFinite(seen) && seen > latest)
        {
            latest = seen;
        }
    }

    /// <summary>The game sees <paramref name="now"/>: the mark moves up to it, never back, and is kept; returns the mark.</summary>
    public double See(double now)
    {
        Include(now);
        Keep();
        return latest;
    }

    /// <summary>Writes the mark to the preferences again, after they were erased (a new game, a deletion).</summary>
    public void Keep()
    {
        if (latest > 0)
        {
            preferences.SetString(PreferenceKey, GameInstant.Format(latest));
        }
    }

    private static double Stored(IPreferenceStore preferences)
    {
        ArgumentNullException.ThrowIfNull(preferences);
        return preferences.HasKey(PreferenceKey) && GameInstant.TryParse(preferences.GetString(PreferenceKey), out var seconds) ? seconds : 0;
    }
}
