using System.Globalization;
using Halvex.Economy.Mining;
using Halvex.Engine.Graphics;
using Halvex.Localization;

namespace Halvex.Autre;

public sealed partial class ButtonClick
{
    public const string DateClickKey = "KEY_PLAYERPREF_DATE_CLICK";
    public const string TempsRestantClickKey = "KEY_PLAYERPREF_TEMPS_RESTANT_CLICK";

    private const float SmokeFrom = 0.25f;
    private const float SmokeMaxRate = 25f;

    /// <summary>One frame of heat and combo, shown on the button, the smoke and the log; the terminal says when it overheats.</summary>
    public void UnloadReload()
    {
        var dt = Context.Time.DeltaTime;
        var before = heat.newpourcent;
        var step = heat.Step(dt);
        if (step == HeatStep.Cooling)
        {
            combo.Fall(dt);
        }
        else
        {
            combo.Rise(dt);
        }

        if (step != HeatStep.Frozen)
        {
            ShowHeat();
            if (HeatLogged && !SameInLog(heat.newpourcent, before) && (step != HeatStep.Cooling || heat.timeClickOverheated > 0))
            {
                var seconds = heat.timeClickOverheated.ToString("F2", CultureInfo.InvariantCulture);
                DeLog.LogWarning(step == HeatStep.Cooling ? "Cooling down: " + seconds + " seconds left" : "Mining for " + seconds + " seconds", DeLogLevel.FULL);
                LogHeatPercent();
            }
        }

        if (step == HeatStep.Overheated)
        {
            terminal?.Say("TERMINAL_OVERHEAT", new Color(1, 0, 0, 1));
        }

        UpdateSmoke();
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
        heat.Restore(preferences.GetFloat(TempsRestantClickKey) - (float)Math.Min(elapsed, 0));
        ShowHeat();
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
        Context.Preferences.SetString(DateClickKey, NowSeconds().ToString("R", CultureInfo.InvariantCulture));
        Context.Preferences.SetFloat(TempsRestantClickKey, heat.timeClickOverheated);
    }

    private double NowSeconds() => Context.Clock.UtcNow.Ticks / (double)TimeSpan.TicksPerSecond;

    private void ShowHeat()
    {
        if (button?.TargetGraphic is { } graphic && test3 is not null)
        {
            graphic.Color = test3.Evaluate(heat.newpourcent);
        }
    }

    private void UpdateSmoke()
    {
        var fraction = heat.newpourcent;
        if (smokeParticleSystem is not null)
        {
            smokeParticleSystem.Rate = fraction >= SmokeFrom ? Math.Clamp((fraction - SmokeFrom) / (1 - SmokeFrom), 0, 1) * SmokeMaxRate : 0;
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
        return first[..firstLength].SequenceEqual(second[..secondLength]);
    }

    private void LogHeatPercent() =>
        DeLog.LogWarning((heat.newpourcent * 100).ToString("F2", CultureInfo.InvariantCulture) + "% heat", DeLogLevel.FULL);
}
