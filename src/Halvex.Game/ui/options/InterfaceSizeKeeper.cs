using System.Numerics;
using Halvex.Engine.Scenes;
using Halvex.ExtensionClass;
using Halvex.Engine.Ui;
using Halvex.SO;

namespace Halvex;

/// <summary>
/// Applies the player's interface size to the screen's canvas, checked against the window every frame: the options
/// show only the sizes that fit it, and a resize that leaves the chosen one too large applies the nearest that fits.
/// </summary>
public sealed class InterfaceSizeKeeper : Component
{
    public required IValueState<int> chosen { get; init; }
    public required UiCanvas canvas { get; init; }

    /// <summary>The option's button of each size, shown only while that size fits.</summary>
    public required IReadOnlyList<(int Percent, Button Button)> buttons { get; init; }

    private Vector2 checkedWindow;
    private int checkedChoice = -1;

    /// <summary>The size in use, in percent.</summary>
    public int Applied { get; private set; } = DisplayStates.DefaultUiScale;

    protected override void Start() => Check();

    protected override void Update() => Check();

    private void Check()
    {
        var window = Context.Renderer.ScreenSize;
        if (window == checkedWindow && chosen.Value == checkedChoice)
        {
            return;
        }

        checkedWindow = window;
        checkedChoice = chosen.Value;
        Applied = InterfaceSizes.Applied(window, checkedChoice);
        canvas.MinScale = InterfaceSizes.SmallestScale;
        canvas.UserScale = Applied / 100f;
        // The size in use is the one marked, also while a larger choice waits for a larger window.
        foreach (var (percent, button) in buttons)
        {
            button.Owner.SetActiveSafe(percent == Applied || InterfaceSizes.Fits(window, percent));
            button.Colors = percent == Applied ? UiTheme.AccentButtonColors : UiTheme.ButtonColors;
        }
    }
}
