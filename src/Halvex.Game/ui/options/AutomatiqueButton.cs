using Halvex.Engine.Ui;
using Halvex.SO;

namespace Halvex;

/// <summary>
/// The automatic-mode switch. Off by default; the game also turns the mode off by itself (a tap on the
/// mining button does), and such changes are mirrored on the switch and stored.
/// </summary>
public sealed class AutomatiqueButton(BoolValueSO modeAuto, Toggle toggle) : ToggleOption(Setting.Of(modeAuto), toggle)
{
    public override void AttachEvent()
    {
        base.AttachEvent();
        boolValue.onValueChange -= OnChangeValueSO;
        boolValue.onValueChange += OnChangeValueSO;
    }

    /// <summary>The player moved the switch: the value changes quietly, so the game's listeners are not re-run.</summary>
    public override void OnchangeValue(bool v)
    {
        modeAuto.ValueWithoutListener = v;
        Store(v);
    }

    /// <summary>The game changed the value.</summary>
    public void OnChangeValueSO(bool v)
    {
        toggle.SetIsOnWithoutNotify(v);
        Store(v);
    }

    public override void Initiliase()
    {
        AttachEvent();
        OnchangeValue(false);
        toggle.SetIsOnWithoutNotify(false);
        InterractGroupOption(false);
    }

    public override void LoadOption()
    {
        modeAuto.ValueWithoutListener = false;
        var preferences = Context.Preferences;
        if (preferences.HasKey(boolValue.Name))
        {
            var stored = preferences.GetInt(boolValue.Name);
            Context.Log.Info(boolValue.Name + " stored = " + stored);
            modeAuto.ValueWithoutListener = stored == 1;
            toggle.SetIsOnWithoutNotify(boolValue.Value);
        }

        AttachEvent();
    }

    protected override void OnDestroy() => boolValue.onValueChange -= OnChangeValueSO;
}
