using Halvex.Buildings;
using Halvex.Economy;
using Halvex.Engine.Ui;
using Halvex.Engine.Ui.RichText;
using Halvex.ExtensionClass;
using Halvex.Localization;
using Halvex.SO;

namespace Halvex;

/// <summary>
/// One building of the shop: its units (bought as many at a time as the multiplier says, again and again
/// while held), how many are left to its next milestone, and its next improvement step. Purchases test the
/// critical strikes, each of which pays its prestige money when it passes.
/// </summary>
public sealed class BuildingListItemView : ShopItemView<Building>
{
    public required RichTextLabel TitleText;
    public required RichTextLabel DescriptionText;
    public required RichTextLabel PriceTxt;
    public required RichTextLabel PriceUpgradeTxt;
    public required RichTextLabel ListUpgradeTxt;
    public required RichTextLabel BonusEnPlusTxt;
    public required RichTextLabel MilestoneLeftTxt;
    public string IconName = "Dollars";
    public int IconIndex;
    public required Image Logo;
    public required Button buyUpgradeButton;
    public required Purse moneyPlayer;
    public required BigDoubleSO moneySpePlayer;
    public required BigDoubleSO rendement;
    public required LocalizationSystem traduction;
    public required ButtonColorSO colorCanBuy;
    public required ButtonColorSO colorCanBuyUpgrade;
    public required ButtonColorSO colorCantBuy;
    public required IntValueSO multiplicatorBuy;
    public required BigDoubleSO cryptoValue;
    public required BigDoubleSO bonusReduction;
    public required ListenerEventSO achatBatimentevent;
    public required List<CriticalStrickSO> critialsStricks;
    public required ListBigDoubleSO CriticalClicBonus;
    public required BoolValueSO bonusCC_ClickkSO;
    public required BigDoubleSO waitPrestigeMoney;
    public required BigDoubleSO totalPrestigeMoney;
    public required BigDoubleSO nbrBatimentAcheter;
    public required Halvex.Autre.ConvertParam convertParam;

    public bool canBuy;
    public bool canBuyUpgrade;
    public BigDouble currentPrice;

    /// <summary>The units the buy button buys now, for the multiplier's choice.</summary>
    public int quantity = 1;
    private int boughtQuantity;
    public BigDouble currentUpgradePrice;
    private bool textsDirty = true;
    private Action? settleBuy;
    private Action? settleUpgrade;

    /// <summary>Shows a (new) building: its prices, buttons and texts.</summary>
    public override void Refresh()
    {
        InitUI();
        UpdateTraduction();
    }

    public void InitUI()
    {
        if (Model is null)
        {
            return;
        }

        ComputePrice();
        currentUpgradePrice = Model.PriceOfCurrentUpgrade();
        UpdateUI(moneyPlayer.Value);
    }

    /// <summary>The building's name with its level, and what it yields.</summary>
    public void UpdateTraduction()
    {
        if (Model is null)
        {
            return;
        }

        TitleText.Text = traduction.GetValue(Model.BuildingName()) + " (x" + Model.CurrentLvl + ")";
        DescriptionText.Text = Model.CurrentLvl == 0
            ? "(" + traduction.GetValueFormat(Model.BuildingDescription(), Money(Model.CurrentRendementUnitaire() * cryptoValue.Value) + " " + CurrencyIcon) + ")"
            : traduction.GetValueFormat(Model.BuildingDescription(), Money(Model.CurrentRendement() * cryptoValue.Value));
    }

    /// <summary>The buttons for the given money; the texts are rewritten only when something they show changed.</summary>
    public void UpdateUI(BigDouble value)
    {
        if (Model is null)
        {
            return;
        }

        // "Max" follows the money: reprice when it now buys another number of units.
        if (multiplicatorBuy.Value == PurchaseQuantity.Max && PurchaseQuantity.For(Model, PurchaseQuantity.Max, value, bonusReduction.Value) != quantity)
        {
            ComputePrice();
        }

        canBuy = value >= currentPrice;
        buyButton.Colors = (canBuy ? colorCanBuy : colorCantBuy).Color;
        canBuyUpgrade = false;
        if (Model.UpgradeIsCompleted())
        {
            buyUpgradeButton.Colors = colorCantBuy.Color;
            buyUpgradeButton.Interactable = false;
        }
        else
        {
            buyUpgradeButton.Interactable = true;
            if (Model.NbrLvlNeccessary() > 0)
            {
                buyUpgradeButton.Colors = colorCantBuy.Color;
            }
            else
            {
                canBuyUpgrade = value >= currentUpgradePrice;
                buyUpgradeButton.Colors = (canBuyUpgrade ? colorCanBuyUpgrade : colorCantBuy).Color;
            }
        }

        if (textsDirty)
        {
            textsDirty = false;
            UpdateTexts();
        }
    }

    /// <summary>Reprices after the units per purchase changed.</summary>
    public void UpdatePrice(int choice)
    {
        ComputePrice();
        UpdateUI(moneyPlayer.Value);
    }

    public void UpdatePriceAfterBonusUpdate(BigDouble bonus) => UpdatePrice(multiplicatorBuy.Value);

    /// <summary>Buys <see cref="quantity"/> units when the money covers them; otherwise the refusal sound.</summary>
    public override void Buy()
    {
        if (Model is null || !canBuy)
        {
            PlaySound(1);
            return;
        }

        boughtQuantity = quantity;
        if (!moneyPlayer.TrySpend(currentPrice, settleBuy ??= SettleBuy))
        {
            PlaySound(1);
        }
    }

    /// <summary>The purchase once paid; the money's change that follows redraws the row with the new price.</summary>
    private void SettleBuy()
    {
        Model!.CurrentLvl += boughtQuantity;
        PlaySound(0);
        achatBatimentevent.Invoke();
        nbrBatimentAcheter.Value += boughtQuantity;
        Critical();

        // The row may show another building now if the list changed under it; reprice what it shows.
        ComputePrice();
        UpdateTraduction();
    }

    /// <summary>Every critical strike that passes the roll pays its prestige money; the purchase itself is unchanged.</summary>
    public void Critical()
    {
        var r = Context.Random.Value;
        var bonus = (double)CriticalClicBonus.Value.Multiplie(v => BigDouble.One + v.Value);
        var doubled = bonusCC_ClickkSO.Value ? 2 : 1;
        foreach (var strike in critialsStricks)
        {
            if (r <= bonus * strike.Chance * doubled)
            {
                waitPrestigeMoney.Value += strike.MoneyPrestigeWin;
                totalPrestigeMoney.Value += strike.MoneyPrestigeWin;
            }
        }
    }

    /// <summary>Buys the next improvement step when it is unlocked and the money covers it.</summary>
    public void BuyUpgrade()
    {
        if (Model is null)
        {
            return;
        }

        if (!canBuyUpgrade)
        {
            if (!Model.UpgradeIsCompleted())
            {
                PlaySound(1);
            }

            return;
        }

        if (!moneyPlayer.TrySpend(currentUpgradePrice, settleUpgrade ??= SettleUpgrade))
        {
            PlaySound(1);
        }
    }

    private void SettleUpgrade()
    {
        Model!.CurrentLvlUpgrade += 1;
        PlaySound(0);
        currentUpgradePrice = Model.PriceOfCurrentUpgrade();
        textsDirty = true;
        achatBatimentevent.Invoke();
    }

    protected override void Start()
    {
        base.Start();
        traduction.onValueChange += OnLanguage;
        moneyPlayer.Changed += UpdateUI;
        multiplicatorBuy.onValueChange += UpdatePrice;
        bonusReduction.onValueChange += UpdatePriceAfterBonusUpdate;
        cryptoValue.onValueChange += OnCryptoValue;
        buyUpgradeButton.Clicked += BuyUpgrade;
        Refresh();
    }

    protected override void OnDestroy()
    {
        traduction.onValueChange -= OnLanguage;
        moneyPlayer.Changed -= UpdateUI;
        multiplicatorBuy.onValueChange -= UpdatePrice;
        bonusReduction.onValueChange -= UpdatePriceAfterBonusUpdate;
        cryptoValue.onValueChange -= OnCryptoValue;
        base.OnDestroy();
    }

    private string CurrencyIcon => VelloroTool.IconText(IconName, IconIndex).TrimEnd();

    /// <summary>The units of the multiplier's choice and their price, less the reduction bonus.</summary>
    private void ComputePrice()
    {
        if (Model is null)
        {
            return;
        }

        quantity = PurchaseQuantity.For(Model, multiplicatorBuy.Value, moneyPlayer.Value, bonusReduction.Value);
        currentPrice = PurchaseQuantity.Price(Model, quantity, bonusReduction.Value);
        textsDirty = true;
    }

    private void UpdateTexts()
    {
        var building = Model!;
        PriceTxt.Text = "x" + quantity.ToString(System.Globalization.CultureInfo.InvariantCulture) + "   " + VelloroTool.IconText(IconName, IconIndex) + Money(currentPrice);
        var factor = building.BonusEnPlus();
        BonusEnPlusTxt.Owner.SetActive(factor != 1);
        BonusEnPlusTxt.Text = "x" + factor;
        var hasMilestones = building.Batiment is { PalierBonus: > 0 } && building.CurrentLvl > 0;
        MilestoneLeftTxt.Owner.SetActive(hasMilestones);
        if (hasMilestones)
        {
            var nextFactor = 2 * ((building.CurrentLvl / building.Batiment!.PalierBonus) + 1);
            MilestoneLeftTxt.Text = traduction.GetValueFormat(
                "SHOP_MILESTONE_LEFT",
                PurchaseQuantity.ToNextMilestone(building).ToString(System.Globalization.CultureInfo.InvariantCulture),
                nextFactor.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        Logo.SpriteName = building.CurrentLvl == 0 ? building.BuildingLogoDisabled() : building.BuildingLogo();
        if (building.UpgradeIsCompleted())
        {
            PriceUpgradeTxt.Text = traduction.GetValue("FINISH");
        }
        else if (building.NbrLvlNeccessary() > 0)
        {
            PriceUpgradeTxt.Text = traduction.GetValueFormat(UpgradeListItemView.MONEY_REMAINING, building.NbrLvlNeccessary().ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        else
        {
            PriceUpgradeTxt.Text = VelloroTool.IconText(IconName, IconIndex) + Money(currentUpgradePrice);
        }

        ListUpgradeTxt.Text = building.DisplayUpgradeUI();
        UpdateTraduction();
    }

    private string Money(BigDouble amount) => Halvex.Autre.Convert.ConvertMoney(amount, convertParam);

    private void OnLanguage()
    {
        textsDirty = true;
        UpdateUI(moneyPlayer.Value);
    }

    private void OnCryptoValue(BigDouble value)
    {
        textsDirty = true;
        UpdateUI(moneyPlayer.Value);
    }
}
