using System.Globalization;
using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.SO;

namespace Halvex.Scenes;

/// <summary>
/// The header's bonus multiplier: the click multiplier, plus 2 while the sponsor bonus runs, as "x1.25";
/// empty when there is none. Rewritten only when the shown amount changes.
/// </summary>
public sealed class HeaderBonusValue : Component
{
    public required Label BonusValueUI;
    public required FloatValueSO multiplicateur;
    public required BoolValueSO BonusAdsActived;

    private readonly char[] text = new char[32];
    private double shown = double.NaN;

    /// <summary>The amount shown: rounded to two decimals, halves to even.</summary>
    public double Multiplier() => Math.Round(multiplicateur.Value + (BonusAdsActived.Value ? 2.0 : 0.0), 2, MidpointRounding.ToEven);

    public void UpdateInfoBonus()
    {
        var x = Multiplier();
        if (x.Equals(shown))
        {
            return;
        }

        shown = x;
        if (!(x > 0))
        {
            BonusValueUI.SetText(ReadOnlySpan<char>.Empty);
            return;
        }

        text[0] = 'x';
        x.TryFormat(text.AsSpan(1), out var written, provider: CultureInfo.InvariantCulture);
        BonusValueUI.SetText(text.AsSpan(0, written + 1));
    }

    protected override void Update() => UpdateInfoBonus();
}
