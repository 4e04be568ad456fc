namespace Halvex.Autre;

public sealed partial class ButtonClick
{
    public const string DateTricheKey = "KEY_PLAYERPREF_DATE_TRICHE";
    public const string TempsRestantTricheKey = "KEY_PLAYERPREF_TEMPS_RESTANT_TRICHE";

    /// <summary>The clicks-per-second rate, the release timer and the cheat countdown.</summary>
    public void ClickPeerSeconds()
    {
        var dt = Context.Time.DeltaTime;
        mining.CountTime(dt);
        heat.CountRelease(dt);
        var secondsLeft = penalty.Step(dt, out var ended);
        if (secondsLeft >= 0)
        {
            CheatPenaltyClock.Show(terminal, secondsLeft);
        }

        if (ended)
        {
            CheatPenaltyClock.Clear(Context.Preferences);
        }
    }

    /// <summary>The auto-click bonus mines ten times a second.</summary>
    public void SurveilleBonus()
    {
        if (autoClick.StepBonus(Context.Time.DeltaTime))
        {
            AutoMine();
        }
    }

    /// <summary>Automatic mode mines twice a second.</summary>
    public void AutoClic()
    {
        if (autoClick.StepMode(Context.Time.DeltaTime))
        {
            AutoMine();
        }
    }

    /// <summary>A minute without mining switches idle mode on.</summary>
    public void SurveilleIdle() => autoClick.StepIdle(Context.Time.DeltaTime);

    private void AutoMine()
    {
        mining.CountClick();
        Mine();
    }
}
