namespace Halvex.Lifecycle;

/// <summary>What the clock says about the time away, against the last pause of this process.</summary>
public enum ClockVerdict
{
    /// <summary>Later than the last pause, or no pause yet.</summary>
    Sound,

    /// <summary>Earlier by at most the tolerance: set right (time synchronisation after a minimised window); pays nothing, accuses no one.</summary>
    Corrected,

    /// <summary>Earlier than that: moved back to cheat.</summary>
    MovedBack,
}

/// <summary>The clock check made before the time away is paid.</summary>
public static class ClockCheck
{
    /// <summary>A clock found earlier than the last pause by at most this many seconds was corrected, not cheated.</summary>
    public const double ToleranceSeconds = 120;

    public static ClockVerdict Judge(DateTime lastPause, DateTime now)
    {
        var behind = (lastPause - now).TotalSeconds;
        return behind > ToleranceSeconds ? ClockVerdict.MovedBack : behind > 0 ? ClockVerdict.Corrected : ClockVerdict.Sound;
    }
}
