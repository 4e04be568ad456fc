using Halvex.Engine.Ui;
using Halvex.SO;

namespace Halvex;

/// <summary>The switch for drawing fewer frames while the window is in the background; the host is told of every value.</summary>
public sealed class BackgroundRateOption(Setting<bool> boolValue, Toggle toggle) : ToggleOption(boolValue, toggle)
{
    public override void OnchangeValue(bool v)
    {
        base.OnchangeValue(v);
        Context.Platform.SetLowRateInBackground(v);
    }

    public override void LoadOption()
    {
        base.LoadOption();
        Context.Platform.SetLowRateInBackground(boolValue.Value);
    }
}
