using Halvex.Economy;
using Halvex.Engine.Ui;
using Halvex.Engine.Ui.RichText;
using Halvex.Localization;

namespace Halvex;

/// <summary>One legendary upgrade: its name and level, its effect, its price in the premium currency and the buy button.</summary>
public sealed class LegendaryUpgradeListItemView : ShopItemView<LegendaryUpgrade>
{
    public required RichTextLabel TitleText { get; init; }
    public required RichTextLabel DescriptionText { get; init; }
    public required RichTextLabel PriceTxt { get; init; }
    public required Image Logo { get; init; }

    /// <summary>The currency spent.</summary>
    public required Purse legendaryMoney { get; init; }
    public string spriteMoney { get; set; } = "Dollars";

    private Action? settleBuy;

    public override void Refresh() => InitUI();

    public void InitUI()
    {
        if (Model is null)
        {
            return;
        }

        var completed = Model.IsCompleted();
        buyButton.Owner.SetActive(!completed);
        canBuy = false;
        if (!completed)
        {
            currentPrice = Model.ValueForBuy(Model.CurrentLvl + 1);
        }

        UpdateUI(legendaryMoney.Value);
    }

    /// <summary>The price and the buy button's colours for the given balance, then the texts.</summary>
    public void UpdateUI(BigDouble value)
    {
        if (Model is null)
        {
            return;
        }

        if (!Model.IsCompleted())
        {
            PriceTxt.Text = VelloroTool.IconText(spriteMoney, 19) + Halvex.Autre.Convert.ConvertMoney(currentPrice, convertParam);
            canBuy = value >= currentPrice;
            buyButton.Colors = (canBuy ? colorCanBuy : colorCantBuy).Color;
        }

        Logo.SpriteName = Model.CurrentLvl == 0 ? Model.UpgradeLogoDisabled() : Model.UpgradeLogo();
        UpdateTraduction();
    }

    /// <summary>The name with the level; the effect of one level between parentheses while none is bought, else the total.</summary>
    public void UpdateTraduction()
    {
        if (Model is null)
        {
            return;
        }

        UpgradeRowTexts.Write(traduction, Model, TitleText, DescriptionText);
    }

    /// <summary>Buys the next level through the purse, which never lets the balance fall below 0.</summary>
    public override void Buy()
    {
        if (Model is null || Model.IsCompleted())
        {
            return;
        }

        if (!canBuy || !legendaryMoney.TrySpend(currentPrice, settleBuy ??= SettleBuy))
        {
            PlaySound(1);
        }
    }

    /// <summary>The level once paid, and the row's next price before the balance's change redraws it.</summary>
    private void SettleBuy()
    {
        var upgrade = Model!;
        upgrade.LvlUp();
        PlaySound(0);
        upgrade.GoUpgradeValue();
        if (upgrade.IsCompleted())
        {
            buyButton.Owner.SetActive(false);
            canBuy = false;
            isclick = false;
        }
        else
        {
            currentPrice = upgrade.ValueForBuy(upgrade.CurrentLvl + 1);
        }

        UpdateTraduction();
    }

    protected override void Start()
    {
        base.Start();
        traduction.onValueChange += UpdateTraduction;
        legendaryMoney.Changed += UpdateUI;
        Refresh();
    }

    protected override void OnDestroy()
    {
        traduction.onValueChange -= UpdateTraduction;
        legendaryMoney.Changed -= UpdateUI;
        base.OnDestroy();
    }
}
