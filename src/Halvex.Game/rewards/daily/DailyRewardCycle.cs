using Halvex.Engine.Services;

namespace Halvex;

/// <summary>
/// The daily reward's rules: the day of the seven-day cycle, the wait until the next chest (the next local
/// midnight) and the wait until the cycle falls back to its first day (the midnight after tomorrow, so a whole
/// calendar day without a chest restarts it). Both waits are kept in the preference store against the UTC clock.
/// </summary>
public sealed class DailyRewardCycle
{
    public const int Days = 7;
    private const float SecondsPerDay = 86400f;

    private readonly RunningCountdown chestWait = new(new(PreferenceKeys.DateDailyReward, PreferenceKeys.TempsRestantDailyReward), SecondsPerDay);
    private readonly RunningCountdown resetWait = new(new(PreferenceKeys.DateDailyRewardTimeReset, PreferenceKeys.TempsRestantDailyRewardTimeReset), 2 * SecondsPerDay);

    /// <summary>Raised when the day or the availability of a chest changes, so the labels are redrawn.</summary>
    public event Action? onDayChange;

    /// <summary>The cycle day, 0 … 6.</summary>
    public int currentLvl { get; private set; }

    /// <summary>True while the next chest is not yet available.</summary>
    public bool IsWaitingForNextChoose => chestWait.Running;

    public bool IsWaitingForReset => resetWait.Running;

    /// <summary>Seconds until the next chest may be opened.</summary>
    public float CurrentTimer => chestWait.Remaining;

    /// <summary>Seconds until the cycle falls back to day 0.</summary>
    public float CurrentTimerResetReward => resetWait.Remaining;

    public bool ChestReady => !IsWaitingForNextChoose;

    /// <summary>
    /// Takes today's chest at local time <paramref name="localNow"/>: returns the cycle day it is drawn for and moves
    /// on to the next day; null while waiting (a second chest the same day).
    /// </summary>
    public int? Choose(DateTime localNow)
    {
        if (IsWaitingForNextChoose)
        {
            return null;
        }

        var level = currentLvl;
        currentLvl = (currentLvl + 1) % Days;
        chestWait.Begin(SecondsPerDay - (float)localNow.TimeOfDay.TotalSeconds);
        resetWait.Begin((float)(localNow.Date.AddDays(2) - localNow).TotalSeconds);
        onDayChange?.Invoke();
        return level;
    }

    /// <summary>Runs both waits down by a frame.</summary>
    public void Tick(float deltaTime)
    {
        if (chestWait.Tick(deltaTime))
        {
            onDayChange?.Invoke();
        }

        if (resetWait.Tick(deltaTime))
        {
            ResetLvl();
        }
    }

    public void ResetLvl()
    {
        currentLvl = 0;
        onDayChange?.Invoke();
    }

    /// <summary>
    /// Keeps the day and the running waits. A wait that is not running loses its stored entries, so an old one can
    /// never come back after a clock set back.
    /// </summary>
    public void Store(IPreferenceStore preferences, IClock clock)
    {
        ArgumentNullException.ThrowIfNull(preferences);
        preferences.SetInt(PreferenceKeys.DailyRewardCurrentLvl, currentLvl);
        chestWait.Store(preferences, clock);
        resetWait.Store(preferences, clock);
    }

    /// <summary>Brings the waits and the day back; a stored day outside the cycle counts as day 0.</summary>
    public void Restore(IPreferenceStore preferences, IClock clock)
    {
        ArgumentNullException.ThrowIfNull(preferences);
        chestWait.Restore(preferences, clock);
        resetWait.Restore(preferences, clock);
        if (preferences.HasKey(PreferenceKeys.DailyRewardCurrentLvl))
        {
            var stored = preferences.GetInt(PreferenceKeys.DailyRewardCurrentLvl);
            currentLvl = stored is >= 0 and < Days ? stored : 0;
        }

        onDayChange?.Invoke();
    }

    /// <summary>Forgets the stored day and waits (a full game reset).</summary>
    public void Delete(IPreferenceStore preferences)
    {
        ArgumentNullException.ThrowIfNull(preferences);
        chestWait.Keys.Delete(preferences);
        resetWait.Keys.Delete(preferences);
        preferences.DeleteKey(PreferenceKeys.DailyRewardCurrentLvl);
    }
}
