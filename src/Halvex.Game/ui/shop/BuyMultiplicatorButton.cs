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
/// too while the shop is open. The choice is kept in the preferences under the state object's name.
/// </summary>
public sealed class BuyMultiplicatorButton : Component
{
    public const Key CycleKey = Key.M;

    public required Button multiplicatorBuyButton { get; init; }
    public required Label multiplicatorBuyButtonTxt { get; init; }
    public required PurchaseMultiplier multiplier { get; init; }

    /// <summary>The value the building rows read as <c>multiplicatorBuy</c>.</summary>
    public IValueState<int> multiplicatorIntSO => multiplier.Units;
    public required int[] multiplicatorArray { get; init; }
    public required LocalizationSystem texts { get; init; }

    private int[] choices = [];
    private int _currentMultiplicator;
    private UiCanvas? canvas;

    public void UpdateMultiplicator()
    {
        _currentMultiplicator = (_currentMultiplicator + 1) % choices.Length;
        multiplier.Choose(choices[_currentMultiplicator]);
        Context.Preferences.SetInt(multiplier.Key, multiplicatorIntSO.Value);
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
        _currentMultiplicator = Math.Max(Array.IndexOf(choices, Context.Preferences.GetInt(multiplier.Key, choices[0])), 0);
        multiplier.Choose(choices[_currentMultiplicator]);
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
