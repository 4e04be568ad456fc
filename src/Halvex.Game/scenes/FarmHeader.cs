using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.Localization;
using Halvex.SO;
using AmountText = Halvex.Autre.Convert;

namespace Halvex.Scenes;

/// <summary>The balances across the top: the money and the yield per second, redrawn when they change.</summary>
public sealed class FarmHeader : Component
{
    public required BigDoubleSO money;
    public required BigDoubleSO rendement;
    public required Label moneyText;
    public required Label rendementText;
    public required LocalizationSystem texts;

    private bool moneyChanged = true;
    private bool rendementChanged = true;

    /// <summary>An amount as the header shows it: short group names, no decimals from 1 to 1000.</summary>
    public static string Amount(BigDouble value) => AmountText.ConvertMoney(value, true, false, true);

    protected override void OnEnable()
    {
        money.onValueChange += OnMoney;
        rendement.onValueChange += OnRendement;
        moneyChanged = rendementChanged = true;
    }

    protected override void OnDisable()
    {
        money.onValueChange -= OnMoney;
        rendement.onValueChange -= OnRendement;
    }

    // Texts are rebuilt at most once a frame, however many writes the frame made.
    protected override void Update()
    {
        if (moneyChanged)
        {
            moneyText.Text = Amount(money.Value);
            moneyChanged = false;
        }

        if (rendementChanged)
        {
            rendementText.Text = "+" + Amount(rendement.Value) + " " + texts.GetValue("HEADER_PER_SECOND");
            rendementChanged = false;
        }
    }

    private void OnMoney(BigDouble value) => moneyChanged = true;

    private void OnRendement(BigDouble value) => rendementChanged = true;
}
