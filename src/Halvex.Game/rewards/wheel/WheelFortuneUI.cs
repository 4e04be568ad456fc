/*
 * Keeps the last price given, so that the overload of Load without arguments can write the label
 * again in the new language with nobody passing the price a second time.
 */
using Halvex.Engine.Scenes;
using Halvex.Engine.Ui.RichText;
using Halvex.Localization;

namespace Halvex;

/// <summary>The ticket price label of the wheel, redrawn when the language changes.</summary>
public sealed class WheelFortuneUI : Component
{
    public required LocalizationSystem localizationSystem { get; init; }

    public required RichTextLabel mText { get; init; }

    public double price { get; private set; }

    public void Load(double value)
    {
        price = value;
        Load();
    }

    public void Load() =>
        mText.Text = localizationSystem.GetValueFormat(
            "TIRAGE_PRIX",
            Autre.Convert.ConvertMoney(price, abr: true, comptDecilmal: false, reduceMoinsDeMilleNumber: true) + VelloroTool.IconText("wheelOfFortuneticket", 0));

    protected override void Start() => localizationSystem.onValueChange += Load;

    /// <summary>
    /// Undoes Start's subscription, so the localization system stops calling a component that is
    /// gone.
    /// </summary>
    protected override void OnDestroy() => localizationSystem.onValueChange -= Load;
}
