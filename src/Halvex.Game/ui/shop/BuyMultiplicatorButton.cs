using Halvex.Economy;
using Halvex.Engine.Input;
using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.Localization;
using Halvex.SO;

namespace Halvex;

/// <summary>
/// Cycles what one building purchase buys: the authored unit counts (x 1, x 10, x 100), then Max (as many
/// as the money buys) and Next (up to the next milestone); every building row reprices. The M key cycles it
/// too while the shop is open. The choice is kept in the preferences under the state object's name; the button
/// is the multiplier's only writer, the shop's counter reads it.
/// </summary>
public sealed class BuyMultiplicatorButton : Component
{
    public const Key CycleKey = Key.M;

    public required Button multiplicatorBuyButton { get; init; }
    public required Label multiplicatorBuyButtonTxt { get; init; }
    public required IntValueSO multiplicatorIntSO { get; init; }
    public required int[] multiplicatorArray { get; init; }
    public required LocalizationSystem texts { get; init; }

    private int[] choices = [];
    private int _currentMultiplicator;
    private UiCanvas? canvas;

    public void UpdateMultiplicator()
    {
        _currentMultiplicator = (_currentMultiplicator + 1) % choices.Length;
        multiplicatorIntSO.Value = choices[_currentMultiplicator];
        Context.Preferences.SetInt(multiplicatorIntSO.Name, multiplicatorIntSO.Value);
    }

    public void UpdateUI(int multiplicateur) => multiplicatorBuyButtonTxt.Text = multiplicateur switch
    {
        PurchaseQuantity.Max => texts.GetValue("SHOP_MULTIPLIER_MAX"),
        PurchaseQuantity.NextMilestone => texts.GetValue("SHOP_MULTIPLIER_NEXT"),
        _ => "x " + multiplicateur,
    };

    protected override void Start()
    {
        choices = [.. multiplicatorArray, PurchaseQuantity.Max, PurchaseQuantity.NextMilestone];
        multiplicatorIntSO.onValueChange += UpdateUI;
        texts.onValueChange += OnLanguage;
        _currentMultiplicator = Math.Max(Array.IndexOf(choices, Context.Preferences.GetInt(multiplicatorIntSO.Name, choices[0])), 0);
        multiplicatorIntSO.Value = choices[_currentMultiplicator];
        multiplicatorBuyButton.Clicked += UpdateMultiplicator;
    }

    protected override void OnEnable()
    {
        canvas = UiCanvas.Of(Owner);
        if (canvas is not null)
        {
            canvas.KeyPressed += OnKey;
        }
    }

    protected override void OnDisable()
    {
        if (canvas is not null)
        {
            canvas.KeyPressed -= OnKey;
        }
    }

    protected override void OnDestroy()
    {
        multiplicatorIntSO.onValueChange -= UpdateUI;
        texts.onValueChange -= OnLanguage;
    }

    private void OnLanguage() => UpdateUI(multiplicatorIntSO.Value);

    private void OnKey(Key key)
    {
        if (key == CycleKey)
        {
            UpdateMultiplicator();
        }
    }
}
