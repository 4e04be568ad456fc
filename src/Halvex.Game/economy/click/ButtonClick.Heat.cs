using Halvex.Economy.Mining;
using Halvex.Engine.Graphics;

namespace Halvex.Autre;

public sealed partial class ButtonClick
{
    public const string DateClickKey = "KEY_PLAYERPREF_DATE_CLICK";
    public const string TempsRestantClickKey = "KEY_PLAYERPREF_TEMPS_RESTANT_CLICK";

    private HeatDisplay? heatDisplay;

    private HeatDisplay HeatShown => heatDisplay ??= new HeatDisplay(button, test3, smokeParticleSystem);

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
            HeatShown.ShowColor(heat.newpourcent);
            HeatDisplay.Log(step, before, heat);
        }

        if (step == HeatStep.Overheated)
        {
            terminal?.Say("TERMINAL_OVERHEAT", new Color(1, 0, 0, 1));
        }

        HeatShown.ShowSmoke(heat.newpourcent);
    }

    /// <summary>Brings back the heat saved at the last pause; a clock moved back adds the difference.</summary>
    public void CalculeTemps()
    {
        if (!HeatMemory.TryRestore(Context.Preferences, Context.Clock, out var saved))
        {
            return;
        }

        heat.Restore(saved);
        HeatShown.ShowColor(heat.newpourcent);
        HeatShown.ShowSmoke(heat.newpourcent);
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            HeatMemory.Save(Context.Preferences, Context.Clock, heat.timeClickOverheated);
        }
        else
        {
            CalculeTemps();
        }
    }

    protected override void OnApplicationQuit() => HeatMemory.Save(Context.Preferences, Context.Clock, heat.timeClickOverheated);
}
