namespace Halvex.Engine.Timing;

/// <summary>Frame time of the running engine. The host advances it once per frame.</summary>
public sealed class GameTime
{
    private float timeScale = 1f;

    /// <summary>Seconds of game time since the last frame (unscaled × time scale).</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Seconds of real time since the last frame.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Game time since start, in seconds (kept in 64 bits so long sessions stay exact).</summary>
    public double Time { get; private set; }

    /// <summary>Real time since start, in seconds.</summary>
    public double UnscaledTime { get; private set; }

    /// <summary>Number of frames run so far.</summary>
    public int FrameCount { get; private set; }

    /// <summary>Factor applied to game time; 0 freezes it.</summary>
    public float TimeScale
    {
        get => timeScale;
        // A NaN or infinite scale would poison Time for the rest of the run.
        set => timeScale = float.IsFinite(value) && value > 0 ? value : 0;
    }

    /// <summary>Starts a new frame that lasted <paramref name="unscaledSeconds"/> of real time.</summary>
    public void Advance(float unscaledSeconds)
    {
        if (!float.IsFinite(unscaledSeconds) || unscaledSeconds < 0)
        {
            unscaledSeconds = 0;
        }

        UnscaledDeltaTime = unscaledSeconds;
        DeltaTime = unscaledSeconds * timeScale;
        UnscaledTime += unscaledSeconds;
        Time += DeltaTime;
        FrameCount++;
    }
}
