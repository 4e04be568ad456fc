using Halvex.Engine.Services;

namespace Halvex;

/// <summary>
/// A countdown that runs while the game plays (the wait for the next chest, the ×2 bonus, a cool-down) and is
/// kept in the preference store against the UTC clock while the game is away.
/// </summary>
public sealed class RunningCountdown(StoredCountdown keys, float longest)
{
    public StoredCountdown Keys { get; } = keys ?? throw new ArgumentNullException(nameof(keys));

    /// <summary>The longest this cool-down can last; a stored remainder beyond it is cut to it.</summary>
    public float Longest { get; } = longest;

    public bool Running { get; private set; }

    public float Remaining { get; private set; }

    public void Begin(float seconds)
    {
        Running = true;
        Remaining = seconds;
    }

    /// <summary>Runs the time down; true on the frame it ends.</summary>
    public bool Tick(float deltaTime)
    {
        if (!Running)
        {
            return false;
        }

        Remaining -= deltaTime;
        if (Remaining > 0)
        {
            return false;
        }

        Running = false;
        return true;
    }

    /// <summary>
    /// Brings a stored cool-down back (when the component is made, and on resume): running once both keys exist,
    /// and with the time the UTC clock says is left when the stored instant reads. Returns the seconds that passed.
    /// </summary>
    public double Restore(IPreferenceStore preferences, IClock clock)
    {
        ArgumentNullException.ThrowIfNull(preferences);
        if (!Keys.Exists(preferences))
        {
            return 0;
        }

        Running = true;
        if (!Keys.TryRestore(preferences, clock, Longest, out var left, out var elapsed))
        {
            return 0;
        }

        Remaining = left;
        return elapsed;
    }

    /// <summary>Keeps a running cool-down; one that is not running leaves nothing stored behind.</summary>
    public void Store(IPreferenceStore preferences, IClock clock)
    {
        if (Running)
        {
            Keys.Store(preferences, clock, Remaining);
        }
        else
        {
            Keys.Delete(preferences);
        }
    }
}
