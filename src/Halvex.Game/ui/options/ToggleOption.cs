using Halvex.Engine.Ui;
using Halvex.SO;

namespace Halvex;

/// <summary>
/// An on/off setting, stored as 1 or 0 under its state object's name. While it is off, the options of
/// <see cref="groupOption"/> (a volume under its switch, say) cannot be used.
/// </summary>
public class ToggleOption : Option
{
    public ToggleOption(Setting<bool> boolValue, Toggle toggle)
    {
        ArgumentNullException.ThrowIfNull(boolValue);
        ArgumentNullException.ThrowIfNull(toggle);
        this.boolValue = boolValue;
        this.toggle = toggle;
    }

    public Setting<bool> boolValue { get; }

    public Toggle toggle { get; }

    /// <summary>Options usable only while this switch is on.</summary>
    public List<Option> groupOption { get; } = [];

    public virtual void AttachEvent()
    {
        toggle.ValueChanged -= OnToggleChanged;
        toggle.ValueChanged += OnToggleChanged;
    }

    public virtual void OnchangeValue(bool v)
    {
        boolValue.Set(v);
        InterractGroupOption(v);
        Store(v);
    }

    public override void Initiliase()
    {
        AttachEvent();
        OnchangeValue(true);
        toggle.SetIsOnWithoutNotify(true);
        InterractGroupOption(true);
    }

    public override void LoadOption()
    {
        AttachEvent();
        boolValue.Set(true);
        var preferences = Context.Preferences;
        if (preferences.HasKey(boolValue.Name))
        {
            boolValue.Set(preferences.GetInt(boolValue.Name) == 1);
        }

        toggle.SetIsOnWithoutNotify(boolValue.Value);
        InterractGroupOption(boolValue.Value);
    }

    public override void InteractOption(bool b) => toggle.Interactable = b;

    public void InterractGroupOption(bool b)
    {
        foreach (var option in groupOption)
        {
            option.InteractOption(b);
        }
    }

    /// <summary>Writes 1 or 0 under the state object's name, with a trace in the log.</summary>
    protected void Store(bool v)
    {
        var log = Context.Log;
        log.Info(boolValue.Name);
        Context.Preferences.SetInt(boolValue.Name, v ? 1 : 0);
        log.Info(boolValue.Name + " = " + Context.Preferences.GetInt(boolValue.Name));
    }

    private void OnToggleChanged(bool v) => OnchangeValue(v);
}
