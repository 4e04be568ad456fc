using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.SO;

namespace Halvex;

/// <summary>Cycles how many building units one purchase buys (x 1, x 10, x 100 …); every building row reprices.</summary>
public sealed class BuyMultiplicatorButton : Component
{
    public required Button multiplicatorBuyButton;
    public required Label multiplicatorBuyButtonTxt;
    public required IntValueSO multiplicatorIntSO;
    public required int[] multiplicatorArray;

    private int _currentMultiplicator;

    public void UpdateMultiplicator()
    {
        _currentMultiplicator = (_currentMultiplicator + 1) % multiplicatorArray.Length;
        multiplicatorIntSO.Value = multiplicatorArray[_currentMultiplicator];
    }

    public void UpdateUI(int multiplicateur) => multiplicatorBuyButtonTxt.Text = "x " + multiplicateur;

    protected override void Start()
    {
        multiplicatorIntSO.onValueChange += UpdateUI;
        multiplicatorIntSO.Value = multiplicatorArray[0];
        multiplicatorBuyButton.Clicked += UpdateMultiplicator;
    }

    protected override void OnDestroy() => multiplicatorIntSO.onValueChange -= UpdateUI;
}
