using System.Numerics;
using Halvex.Audio;
using Halvex.Engine.Audio;
using Halvex.Engine.Graphics;
using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.Localization;
using Halvex.Menu;
using Halvex.SO;
using Halvex.Ui.Icons;

namespace Halvex;

/// <summary>
/// Puts the settings into a game screen: a gear button in the header that opens the options panel, the
/// music at the chosen volume, and the vibration service the mining button shakes with.
/// </summary>
public static class OptionsMenu
{
    public const string ButtonName = "OptionsButton";


    /// <param name="canvas">The screen's canvas; the panel is drawn over everything already in it.</param>
    /// <param name="header">The header strip that receives the gear button.</param>
    /// <param name="states">The state objects of the options.</param>
    /// <param name="panels">Told while the panel is open, so the game knows a panel covers it; none in panel tests.</param>
    /// <param name="texts">The shared translations.</param>
    /// <param name="gearOffset">Distance of the gear's right edge from the header's right edge, in UI units.</param>
    public static OptionsPanel Attach(SceneObject canvas, SceneObject header, OptionStates states, PanelHold? panels, LocalizationSystem texts, float gearOffset = 16f)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        ArgumentNullException.ThrowIfNull(header);
        ArgumentNullException.ThrowIfNull(states);
        var gear = UiFactory.Button(header, ButtonName, string.Empty);
        var panel = OptionsPanelBuilder.Build(canvas, states, texts, gear);

        // Until saved games are loaded by the lifecycle, the stored options are applied here; with nothing
        // stored this gives the defaults.
        panel.LoadOptions();

        gear.Transform.Place(new Vector2(1, 0.5f), new Vector2(-gearOffset, 0), new Vector2(UiTheme.ControlHeight + 4, UiTheme.ControlHeight + 4));
        UiFactory.Image(gear.Owner, "Icon", Color.White, IconNames.Gear).Transform.Fill(8, 8, 8, 8);
        gear.Clicked += panel.Toggle;
        if (panels is not null)
        {
            panel.OpenChanged += panels.ShowOpen;
        }

        var scene = canvas.Scene ?? throw new InvalidOperationException("The canvas must be in a scene.");
        scene.CreateObject("Music").AddComponent(new MusiqueManager(states.musiqueValue, states.musicIsActive, SoundNames.Music));
        VibrationService.For(scene.Context);

        return panel;
    }

    /// <summary>Makes the mining button shake whenever the game asks for a vibration.</summary>
    public static void ShakeOnVibration(Button miningButton)
    {
        ArgumentNullException.ThrowIfNull(miningButton);
        miningButton.Owner.AddComponent(new ShakeOnVibration());
    }
}
