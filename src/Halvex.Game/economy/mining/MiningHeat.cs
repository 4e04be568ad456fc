using Halvex.SO;

namespace Halvex.Economy.Mining;

/// <summary>What one frame did to the heat.</summary>
public enum HeatStep
{
    /// <summary>A no-overheat or auto-click bonus runs: the heat stays.</summary>
    Frozen,

    /// <summary>Released for more than a second: the heat falls three times faster than it grew.</summary>
    Cooling,

    /// <summary>Held, or released for a second at most: the heat grows.</summary>
    Heating,

    /// <summary>The heat has just reached the capacity: mining stops until the machine cools.</summary>
    Overheated,
}

/// <summary>
/// The machine's heat, in seconds of mining, and the release timer that lets it cool; the only writer of both and of
/// the heat gauge's state object.
/// </summary>
public sealed class MiningHeat(BoolValueSO bonusAntiChauffeClickSO, BoolValueSO bonusAutoClickSO, BigDoubleSO bonusSurchauffe, FloatValueSO gauge)
{
    /// <summary>Base heat capacity, in seconds of mining.</summary>
    public const float TIME_CAN_CLICK = 15.0f;

    private const float CoolingSpeed = 3f;

    /// <summary>Seconds after a release before the machine cools.</summary>
    private const float CoolingDelay = 1f;

    /// <summary>The heat, 0 … capacity.</summary>
    public float timeClickOverheated { get; private set; }

    /// <summary>The heat as a fraction of the capacity.</summary>
    public float newpourcent { get; private set; }

    /// <summary>Mining allowed: false from the start and while overheated, true from the first cooling frame.</summary>
    public bool canClick { get; private set; }

    /// <summary>Released for more than a second: the machine cools.</summary>
    public bool canReload { get; private set; } = true;

    /// <summary>The button has been released.</summary>
    public bool aArreterDeclick { get; private set; } = true;

    /// <summary>Seconds since the release.</summary>
    public float timeDepuisArret { get; private set; }

    /// <summary>The heat capacity: the base plus the overheat bonus, in seconds of mining.</summary>
    public float TimeCanClick() => (float)(double)(new BigDouble(TIME_CAN_CLICK) + bonusSurchauffe.Value);

    /// <summary>A manual mine: the machine heats from now on.</summary>
    public void Press()
    {
        aArreterDeclick = false;
        timeDepuisArret = 0;
        canReload = false;
    }

    public void Release() => aArreterDeclick = true;

    /// <summary>Counts the time since the release; cooling may start once it passes a second.</summary>
    public void CountRelease(float dt)
    {
        if (!aArreterDeclick)
        {
            return;
        }

        timeDepuisArret += dt;
        if (timeDepuisArret > CoolingDelay)
        {
            canReload = true;
        }
    }

    /// <summary>One frame of heating or cooling.</summary>
    public HeatStep Step(float dt)
    {
        if (bonusAntiChauffeClickSO.Value || bonusAutoClickSO.Value)
        {
            return HeatStep.Frozen;
        }

        var cap = TimeCanClick();
        if (canReload)
        {
            timeClickOverheated = Math.Clamp(timeClickOverheated - (CoolingSpeed * dt), 0, cap);
            SetFraction(cap);
            canClick = true;
            return HeatStep.Cooling;
        }

        timeClickOverheated = Math.Clamp(timeClickOverheated + dt, 0, cap);
        SetFraction(cap);
        if (timeClickOverheated < cap)
        {
            return HeatStep.Heating;
        }

        var wasAllowed = canClick;
        canClick = false;
        return wasAllowed ? HeatStep.Overheated : HeatStep.Heating;
    }

    /// <summary>The heat kept across a pause (or the start of the game), set back as it was.</summary>
    public void Restore(float heat)
    {
        timeClickOverheated = heat;
        SetFraction(TimeCanClick());
    }

    private void SetFraction(float cap)
    {
        newpourcent = cap > 0 ? timeClickOverheated / cap : 1f;
        if (gauge.Value != newpourcent)
        {
            gauge.Value = newpourcent;
        }
    }
}
