using System.Globalization;
using Halvex.Economy.Mining;
using Halvex.Engine.Ui;
using Halvex.Localization;

namespace Halvex.Autre;

/// <summary>
/// The heat as the player sees it: the button's colour along the gradient, the smoke that rises past a quarter of
/// the capacity, and the detailed log lines of the heat.
/// </summary>
internal sealed class HeatDisplay(Button? button, ColorGradient? gradient, ParticleEmitter? smoke)
{
    private const float SmokeFrom = 0.25f;
    private const float SmokeMaxRate = 25f;

    // The heat lines keep the mining button's tag, which readers of the log filter on.
    private const string LogTag = nameof(ButtonClick);

    // The heat lines are the most detailed warnings, due nearly every frame while mining or cooling down.
    private static bool Logged => DeLog.IsLogged(DeLogFlag.WARNING, DeLogLevel.FULL);

    public void ShowColor(float fraction)
    {
        if (button?.TargetGraphic is { } graphic && gradient is not null)
        {
            graphic.Color = gradient.Evaluate(fraction);
        }
    }

    public void ShowSmoke(float fraction)
    {
        if (smoke is not null)
        {
            smoke.Rate = fraction >= SmokeFrom ? Math.Clamp((fraction - SmokeFrom) / (1 - SmokeFrom), 0, 1) * SmokeMaxRate : 0;
        }
    }

    /// <summary>Logs a step that moved the heat fraction from <paramref name="before"/> as the log shows it; no line for a cool button.</summary>
    public static void Log(HeatStep step, float before, MiningHeat heat)
    {
        if (!(Logged && !SameInLog(heat.newpourcent, before) && (step != HeatStep.Cooling || heat.timeClickOverheated > 0)))
        {
            return;
        }

        var seconds = heat.timeClickOverheated.ToString("F2", CultureInfo.InvariantCulture);
        DeLog.LogWarning(step == HeatStep.Cooling ? "Cooling down: " + seconds + " seconds left" : "Mining for " + seconds + " seconds", DeLogLevel.FULL, LogTag);
        DeLog.LogWarning((heat.newpourcent * 100).ToString("F2", CultureInfo.InvariantCulture) + "% heat", DeLogLevel.FULL, LogTag);
    }

    /// <summary>Whether two heat fractions read the same with the log's two decimals; compared without making strings every frame.</summary>
    private static bool SameInLog(float a, float b)
    {
        Span<char> first = stackalloc char[64];
        Span<char> second = stackalloc char[64];
        a.TryFormat(first, out var firstLength, "F2", CultureInfo.InvariantCulture);
        b.TryFormat(second, out var secondLength, "F2", CultureInfo.InvariantCulture);
        return first[..firstLength].SequenceEqual(second[..secondLength]);
    }
}
