/*
 * Keeps the heat in timeClickOverheated and the combo in timeClick, both in seconds. UnloadReload
 * moves them each frame; without a bonus it chooses by canReload, which ClickContenu clears and
 * ClickPeerSeconds sets after release. The canClick it sets gates presses and held mining.
 * SetHeatFraction must run before UpdateSmoke, which reads the fraction stored in newpourcent.
 * SaveHeat and CalculeTemps carry the heat across a pause or quit through two preference keys.
 */
using System.Globalization;
using Halvex.Engine.Graphics;

using Halvex.Localization;

namespace Halvex.Autre;

public sealed partial class ButtonClick
{
    public const string DateClickKey = "KEY_PLAYERPREF_DATE_CLICK";
    public const string TempsRestantClickKey = "KEY_PLAYERPREF_TEMPS_RESTANT_CLICK";

    private const float CoolingSpeed = 3f;
    private const float SmokeFrom = 0.25f;
    private const float SmokeMaxRate = 25f;

    /// <summary>Heats while mining, cools three times faster once released for a second, and sets the click multiplier.</summary>
    public void UnloadReload()
    {
        var dt = Context.Time.DeltaTime;
        var cap = TimeCanClick();
        var before = newpourcent;
        if (bonusAntiChauffeClickSO.Value || bonusAutoClickSO.Value)
        {
            // With either bonus the combo still builds, while the heat, its fraction and canClick
            // keep their last values.
            timeClick = Math.Clamp(timeClick + dt, 0, TIME_FOR_MULTI_CLICK);
        }
        else if (canReload)
        {
            // A full 15 seconds of heat is gone in 5; the combo below falls at normal speed.
            timeClickOverheated = Math.Clamp(timeClickOverheated - (CoolingSpeed * dt), 0, cap);
            timeClick = Math.Clamp(timeClick - dt, 0, TIME_FOR_MULTI_CLICK);
            SetHeatFraction(cap);
            // One cooling frame is enough to mine again, without waiting for 0. canClick starts
            // false, so this also opens the button at first.
            canClick = true;
            if (HeatLogged && !SameInLog(newpourcent, before) && timeClickOverheated > 0)
            {
                DeLog.LogWarning("Cooling down: " + timeClickOverheated.ToString("F2", CultureInfo.InvariantCulture) + " seconds left", DeLogLevel.FULL);
                LogHeatPercent();
            }
        }
        else
        {
            timeClickOverheated = Math.Clamp(timeClickOverheated + dt, 0, cap);
            timeClick = Math.Clamp(timeClick + dt, 0, TIME_FOR_MULTI_CLICK);
            SetHeatFraction(cap);
            if (HeatLogged && !SameInLog(newpourcent, before))
            {
                DeLog.LogWarning("Mining for " + timeClickOverheated.ToString("F2", CultureInfo.InvariantCulture) + " seconds", DeLogLevel.FULL);
                LogHeatPercent();
            }

            if (timeClickOverheated >= cap)
            {
                // canClick is still true only on the frame that reaches the capacity, so the
                // message is said once per overheating.
                if (canClick)
                {
                    terminal?.Say("TERMINAL_OVERHEAT", new Color(1, 0, 0, 1));
                }

                canClick = false;
            }
        }

        UpdateSmoke();
        var prestiges = listPrestige.LesPrestiges;
        var index = currentPrestige.Value;
        // An index outside the list gives a multiplier of 0. Half a second of combo with a maximum
        // of 4 gives 2.
        var maxMultiplicateur = index >= 0 && index < prestiges.Length ? prestiges[index].MaxMultiplicateur : 0f;
        currentMultiply.Value = timeClick * maxMultiplicateur;
    }

    /// <summary>Brings back the heat saved at the last pause; a clock moved back adds the difference.</summary>
    public void CalculeTemps()
    {
        var preferences = Context.Preferences;
        if (!double.TryParse(preferences.GetString(DateClickKey), NumberStyles.Float, CultureInfo.InvariantCulture, out var saved))
        {
            return;
        }

        var elapsed = NowSeconds() - saved;
        // Time away does not cool, since a positive elapsed counts as 0. A clock set back 10
        // seconds turns 4 seconds of heat into 14. The sum is not bounded here; the next heating
        // or cooling frame clamps it to the capacity.
        timeClickOverheated = preferences.GetFloat(TempsRestantClickKey) - (float)Math.Min(elapsed, 0);
        SetHeatFraction(TimeCanClick());
        UpdateSmoke();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            SaveHeat();
        }
        else
        {
            CalculeTemps();
        }
    }

    protected override void OnApplicationQuit() => SaveHeat();

    private void SaveHeat()
    {
        // Stored as text because a float near 6.4e10 seconds moves in steps of 4096; "R" lets the
        // double be read back exactly.
        Context.Preferences.SetString(DateClickKey, NowSeconds().ToString("R", CultureInfo.InvariantCulture));
        Context.Preferences.SetFloat(TempsRestantClickKey, timeClickOverheated);
    }

    private double NowSeconds() => Context.Clock.UtcNow.Ticks / (double)TimeSpan.TicksPerSecond;

    private void SetHeatFraction(float cap)
    {
        // A capacity of 0 reads as fully hot, which avoids dividing by it.
        newpourcent = cap > 0 ? timeClickOverheated / cap : 1f;
        if (button?.TargetGraphic is { } graphic && test3 is not null)
        {
            graphic.Color = test3.Evaluate(newpourcent);
        }

        if (heatGauge is not null && heatGauge.Value != newpourcent)
        {
            heatGauge.Value = newpourcent;
        }
    }

    private void UpdateSmoke()
    {
        if (smokeParticleSystem is not null)
        {
            // A fraction of 0.625 is halfway from 0.25 to 1 and gives a rate of 12.5; the clamp
            // matters when restored heat exceeds the capacity.
            smokeParticleSystem.Rate = newpourcent >= SmokeFrom ? Math.Clamp((newpourcent - SmokeFrom) / (1 - SmokeFrom), 0, 1) * SmokeMaxRate : 0;
        }
    }

    // The heat lines are the most detailed warnings, due nearly every frame while mining or cooling down.
    private static bool HeatLogged => DeLog.IsLogged(DeLogFlag.WARNING, DeLogLevel.FULL);

    /// <summary>Whether two heat fractions read the same with the log's two decimals; compared without making strings every frame.</summary>
    private static bool SameInLog(float a, float b)
    {
        Span<char> first = stackalloc char[64];
        Span<char> second = stackalloc char[64];
        a.TryFormat(first, out var firstLength, "F2", CultureInfo.InvariantCulture);
        b.TryFormat(second, out var secondLength, "F2", CultureInfo.InvariantCulture);
        // 0.421 and 0.424 both read 0.42 and count as the same.
        return first[..firstLength].SequenceEqual(second[..secondLength]);
    }

    private void LogHeatPercent() =>
        DeLog.LogWarning((newpourcent * 100).ToString("F2", CultureInfo.InvariantCulture) + "% heat", DeLogLevel.FULL);
}
