using Halvex.Engine.Scenes;
using Halvex.Engine.Ui.RichText;
using Halvex.SO;
using AmountText = Halvex.Autre.Convert;

namespace Halvex.Ui.Info;

/// <summary>
/// An amount state object in a rich-text label: the amount with the three formatting switches, then
/// <see cref="suffix"/>; redrawn on every change of the amount or of the notation and whenever the label is shown.
/// </summary>
public class VelloroUIBigBouble : Component
{
    public required RichTextLabel textUI { get; init; }
    public required IValueState<BigDouble> valueSO { get; init; }
    public bool abr { get; set; } = true;
    public bool comptDecilmal { get; set; }
    public bool reduceMoinsDeMilleNumber { get; set; }
    public string suffix { get; set; } = string.Empty;

    private Autre.NumberNotation drawnNotation;

    public void UpdateUI(BigDouble value)
    {
        drawnNotation = AmountText.Notation;
        textUI.Text = Prefix() + AmountText.ConvertMoney(value, abr, comptDecilmal, reduceMoinsDeMilleNumber) + suffix;
    }

    /// <summary>What comes before the amount: nothing here, an icon in <see cref="VelloroUIBigBoubleIcon"/>.</summary>
    protected virtual string Prefix() => string.Empty;

    protected override void OnEnable()
    {
        valueSO.onValueChange += UpdateUI;
        UpdateUI(valueSO.Value);
    }

    protected override void OnDisable() => valueSO.onValueChange -= UpdateUI;

    protected override void Update()
    {
        if (drawnNotation != AmountText.Notation)
        {
            UpdateUI(valueSO.Value);
        }
    }
}
