/*
 * Writes the RAZ lock's condition when the component starts and again whenever the localization
 * system signals a change, until it is destroyed.
 */
using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.Localization;
using Halvex.SO;

namespace Halvex.Prestige;

/// <summary>Says on the RAZ lock what opens it: which building, how many units and improvements.</summary>
public sealed class RazConditionText : Component
{
    public required Label label { get; init; }
    public required LocalizationSystem texts { get; init; }
    public required string buildingTitle { get; init; }
    public required RazUnlock unlock { get; init; }

    protected override void Start()
    {
        texts.onValueChange += Show;
        Show();
    }

    protected override void OnDestroy() => texts.onValueChange -= Show;

    /// <summary>
    /// The building title is a localization key, looked up on each call so that the name and the
    /// sentence around it change language together.
    /// </summary>
    private void Show() => label.Text = texts.GetValueFormat(
        "RAZ_LOCKED",
        texts.GetValue(buildingTitle),
        unlock.Level.ToString(System.Globalization.CultureInfo.CurrentCulture),
        unlock.Upgrade.ToString(System.Globalization.CultureInfo.CurrentCulture));
}
