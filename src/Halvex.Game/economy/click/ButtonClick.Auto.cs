/*
 * Runs the time-driven side of the button: the click rate, automatic mining, the switch to idle
 * mode and the penalty countdown. Update calls the four public methods once a frame, with
 * ClickPeerSeconds before UnloadReload so that a canReload set here takes effect in the same
 * frame. Both automatic modes go through Mine, which counts the taps that feed the rate.
 */
using System.Globalization;
using Halvex.Engine.Graphics;
using Halvex.Localization;

namespace Halvex.Autre;

public sealed partial class ButtonClick
{
    public const string DateTricheKey = "KEY_PLAYERPREF_DATE_TRICHE";
    public const string TempsRestantTricheKey = "KEY_PLAYERPREF_TEMPS_RESTANT_TRICHE";

    private const float AutoClickPeriod = 0.1f;
    private const float ModeAutoPeriod = 0.5f;
    private const float IdleAfter = 60f;

    /// <summary>Keeps the money mined by the last full second of clicks, the release timer and the cheat countdown.</summary>
    public void ClickPeerSeconds()
    {
        var dt = Context.Time.DeltaTime;
        timeElapsed += dt;
        if (timeElapsed >= 1)
        {
            // Priced at the amount without critical strikes: 12 taps at 5 give 60.
            currentRendementClick.Value = RendementWithBonus() * taps;
            timeElapsed = dt;
            taps = 0;
        }

        if (aArreterDeclick)
        {
            // ClickContenu zeroes this timer, so a new press within the second keeps the machine
            // heating.
            timeDepuisArret += dt;
            if (timeDepuisArret > 1)
            {
                canReload = true;
            }
        }

        if (isCheater.Value)
        {
            CountDownPenalty(dt);
        }
    }

    /// <summary>The auto-click bonus mines ten times a second and keeps the automatic and idle modes off.</summary>
    public void SurveilleBonus()
    {
        if (!bonusAutoClickSO.Value)
        {
            return;
        }

        ModeAuto.Value = false;
        IdleMode.Value = false;
        // At most one mine a frame, and time beyond the period is dropped, so long frames lower
        // the rate.
        if (tempsAutoClic >= AutoClickPeriod)
        {
            nbrClick.Value += BigDouble.One;
            Mine();
            tempsAutoClic = 0;
        }

        tempsAutoClic += Context.Time.DeltaTime;
    }

    /// <summary>Automatic mode mines twice a second.</summary>
    public void AutoClic()
    {
        if (!ModeAuto.Value)
        {
            tempsModeAuto = 0;
            return;
        }

        tempsModeAuto += Context.Time.DeltaTime;
        if (tempsModeAuto >= ModeAutoPeriod)
        {
            nbrClick.Value += BigDouble.One;
            Mine();
            tempsModeAuto = 0;
        }
    }

    /// <summary>A minute without mining switches idle mode on.</summary>
    public void SurveilleIdle()
    {
        if (IdleMode.Value)
        {
            return;
        }

        // Apart from the switch below, ClickContenu resets this timer; mines of the automatic mode
        // do not.
        tempsIdle += Context.Time.DeltaTime;
        if (tempsIdle >= IdleAfter)
        {
            IdleMode.Value = true;
            tempsIdle = 0;
        }
    }

    private void CountDownPenalty(float dt)
    {
        var before = (int)timeMalus;
        timeMalus -= dt;
        var left = (int)timeMalus;
        // True when a whole second is crossed: going from 10.01 to 9.99 drops 10 to 9 and prints
        // 00:00:09.
        if (left < before && timeMalus >= 0)
        {
            var span = TimeSpan.FromSeconds(left);
            // TotalHours keeps counting past a day: 90000 seconds print as 25:00:00.
            var clock = string.Create(CultureInfo.InvariantCulture, $"{(int)span.TotalHours:00}:{span.Minutes:00}:{span.Seconds:00}");
            terminal?.Say("TERMINAL_CHEAT_PENALTY", new Color(1, 0, 0, 1), clock);
        }

        if (timeMalus < 0)
        {
            isCheater.Value = false;
            Context.Preferences.DeleteKey(DateTricheKey);
            Context.Preferences.DeleteKey(TempsRestantTricheKey);
        }
    }
}
