using System.Globalization;
using Halvex.Bonus;
using Halvex.Economy;
using Halvex.Engine.Ui;
using Halvex.Engine.Ui.RichText;
using Halvex.Localization;
using Halvex.SO;
using AmountText = Halvex.Autre.Convert;

namespace Halvex;

/// <summary>
/// One entry of the bonus shop: picture, name, what it gives, its price in the premium currency and how many
/// of it the inventory holds. The button pays and hands the purchase to the flying icons.
/// </summary>
public sealed class BonusShopListItemView : ListRow<BonusShop>
{
    /// <summary>Seconds between two redraws of the description, which follows the yield.</summary>
    public const float DescriptionPeriod = 0.25f;

    public required Label TitleText { get; init; }
    public required RichTextLabel Description { get; init; }
    public required RichTextLabel PriceTxt { get; init; }
    public required Label QuantiteTxt { get; init; }
    public required Image Logo { get; init; }
    public required Button buyButton { get; init; }
    public required Purse moneySpePlayer { get; init; }
    public required LocalizationSystem traduction { get; init; }
    public required BonusInventaireSO inventaire { get; init; }
    public required ButtonColorSO colorCanBuy { get; init; }
    public required ButtonColorSO colorCantBuy { get; init; }
    public required IRewardAnimation rewards { get; init; }

    public bool canBuy { get; set; }
    public double currentPrice { get; set; }

    private float sinceDescription;
    private int shownHeld = -1;

    public override void Refresh()
    {
        if (Model is not { } entry)
        {
            return;
        }

        TitleText.Text = traduction.GetValue(entry.Title());
        Description.Text = entry.Affiche(traduction);
        PriceTxt.Text = VelloroTool.IconText("IconGame", 1) + AmountText.ConvertMoney(new BigDouble(entry.Price()), abr: true, comptDecilmal: false, reduceMoinsDeMilleNumber: true);
        Logo.SpriteName = entry.Logo();
        currentPrice = entry.Price();
        shownHeld = -1;
        UpdateUI(moneySpePlayer.Value);
    }

    public void UpdateUI(BigDouble premium)
    {
        if (Model is not { } entry)
        {
            return;
        }

        canBuy = premium >= new BigDouble(currentPrice);
        buyButton.Colors = (canBuy ? colorCanBuy : colorCantBuy).Color;
        ShowHeld(entry);
    }

    /// <summary>How many of the entry's bonus the inventory holds; rewritten only when that changes.</summary>
    private void ShowHeld(BonusShop entry)
    {
        var held = entry.BonusSo is { } bonus ? inventaire.Quantite(bonus) : 0;
        if (held != shownHeld)
        {
            shownHeld = held;
            QuantiteTxt.Text = held > 0 ? traduction.GetValueFormat("BONUS_HELD", held.ToString(CultureInfo.InvariantCulture)) : string.Empty;
        }
    }

    /// <summary>Pays and gives the purchase; a button pressed without enough currency does nothing.</summary>
    public void Buy()
    {
        if (canBuy && Model is { } entry)
        {
            entry.Buy(moneySpePlayer, rewards);
        }
    }

    protected override void Start()
    {
        moneySpePlayer.Changed += UpdateUI;
        buyButton.Clicked += Buy;
    }

    protected override void Update()
    {
        sinceDescription += Context.Time.DeltaTime;
        if (sinceDescription >= DescriptionPeriod && Model is { } entry)
        {
            sinceDescription = 0;
            Description.Text = entry.Affiche(traduction);
            ShowHeld(entry);
        }
    }

    protected override void OnDestroy()
    {
        moneySpePlayer.Changed -= UpdateUI;
        base.OnDestroy();
    }
}
