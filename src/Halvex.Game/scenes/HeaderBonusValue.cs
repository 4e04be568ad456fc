using System.Globalization;
using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.SO;

namespace Halvex.Scenes;

/// <summary>
/// The header's bonus multiplier: what the running bonuses, the sponsor's bonus and the click combo multiply the
/// yield by, as "x1.25", the very factor the production uses; empty when they raise nothing. Rewritten only when
/// the shown amount changes.
/// </summary>
public sealed class HeaderBonusValue : Component
{
    public required Label BonusValueUI { get; init; }
    public required RendementManager production { get; init; }

    private readonly char[] text = new char[32];
    private double shown = double.NaN;

    /// <summary>Shows the factor the yield takes now, rounded to two decimals, halves to even.</summary>
    public void UpdateInfoBonus() => Show(production.ClickAndBonusFactor());

    // Drawn from the factor the frame's production used, so the label and the yield never differ by a frame.
    private void Show(double factor)
    {
        var x = Math.Round(factor, 2, MidpointRounding.ToEven);
        if (x.Equals(shown))
        {
            return;
        }

        shown = x;
        // At 1 nothing raises the yield: a fading combo's "x0.51" would claim a change the yield does not make.
        if (!(x > 1))
        {
            BonusValueUI.SetText(ReadOnlySpan<char>.Empty);
            return;
        }

        text[0] = 'x';
        x.TryFormat(text.AsSpan(1), out var written, provider: CultureInfo.InvariantCulture);
        BonusValueUI.SetText(text.AsSpan(0, written + 1));
    }

    protected override void Start()
    {
        production.Produced += Show;
        UpdateInfoBonus();
    }

    protected override void OnDestroy() => production.Produced -= Show;
}
