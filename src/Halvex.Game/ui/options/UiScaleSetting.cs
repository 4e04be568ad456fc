using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;

namespace Halvex;

/// <summary>The player's UI scale, in percent, applied to the screen's canvas and to the popup layer above it.</summary>
public static class UiScaleSetting
{
    public static void Apply(Component onScreen, int percent)
    {
        ArgumentNullException.ThrowIfNull(onScreen);
        var factor = percent / 100f;
        if (UiCanvas.Of(onScreen.Owner) is { } screen)
        {
            screen.UserScale = factor;
        }

        if (PopUpManager.Instance(onScreen.Context) is { } popups && UiCanvas.Of(popups.Owner) is { } layer)
        {
            layer.UserScale = factor;
        }
    }
}
