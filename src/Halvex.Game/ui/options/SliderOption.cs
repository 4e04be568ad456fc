using Halvex.Engine.Ui;
using Halvex.SO;

namespace Halvex;

/// <summary>A volume-like setting on a slider, stored as a float under its state object's name.</summary>
public sealed class SliderOption : Option
{
    private const float DefaultValue = 1f;

    public SliderOption(Setting<float> floatValue, Slider slider)
    {
        ArgumentNullException.ThrowIfNull(floatValue);
        ArgumentNullException.ThrowIfNull(slider);
        this.floatValue = floatValue;
        this.slider = slider;
    }

    public Setting<float> floatValue { get; }

    public Slider slider { get; }

    public void AttachEvent()
    {
        slider.ValueChanged -= OnchangeValue;
        slider.ValueChanged += OnchangeValue;
    }

    public void OnchangeValue(float v)
    {
        floatValue.Set(v);
        Context.Preferences.SetFloat(floatValue.Name, v);
    }

    public override void Initiliase()
    {
        AttachEvent();
        Context.Log.Info("Coucou");
        OnchangeValue(DefaultValue);
        slider.SetValueWithoutNotify(DefaultValue);
    }

    /// <summary>Restores the stored value; with none stored the value becomes 1 and the slider is left where it is.</summary>
    public override void LoadOption()
    {
        AttachEvent();
        floatValue.Set(DefaultValue);
        var preferences = Context.Preferences;
        if (preferences.HasKey(floatValue.Name))
        {
            floatValue.Set(preferences.GetFloat(floatValue.Name, DefaultValue));
            slider.SetValueWithoutNotify(floatValue.Value);
        }
    }

    public override void InteractOption(bool b) => slider.Interactable = b;
}
