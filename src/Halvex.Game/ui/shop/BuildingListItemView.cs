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
/// while held), how many are left to its next milestone, and its next improvement step. The building counter
/// settles each purchase; the row reprices once it has.
/// </summary>
public sealed class BuildingListItemView : ShopItemView<Building>
{
    public required RichTextLabel TitleText { get; init; }
    public required RichTextLabel DescriptionText { get; init; }
    public required RichTextLabel PriceTxt { get; init; }
    public required RichTextLabel PriceUpgradeTxt { get; init; }
    public required RichTextLabel ListUpgradeTxt { get; init; }
    public required RichTextLabel BonusEnPlusTxt { get; init; }
    public required RichTextLabel MilestoneLeftTxt { get; init; }
    public string IconName { get; set; } = "Dollars";
    public int IconIndex { get; set; }
    public required Image Logo { get; init; }
    public required Button buyUpgradeButton { get; init; }
    /// <summary>Where the row's purchases are settled; the row only shows and asks.</summary>
    public required BuildingCounter counter { get; init; }
    public required ButtonColorSO colorCanBuyUpgrade { get; init; }
    public required IValueState<BigDouble> cryptoValue { get; init; }

    public bool canBuyUpgrade { get; set; }

    /// <summary>The units the buy button buys now, for the multiplier's choice.</summary>
    public int quantity { get; set; } = 1;
    public BigDouble currentUpgradePrice { get; set; }
    private bool textsDirty = true;

    // What the prices were computed for: a purchase settled by the counter changes the levels, and the row
    // reprices on the money's change that announces it.
    private Building? pricedFor;
    private int pricedLevel;
    private int pricedUpgradeLevel;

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
        ComputeUpgradePrice();
        UpdateUI(counter.Money.Value);
    }

    /// <summary>The building's name with its level, and what it yields.</summary>
    public void UpdateTraduction()
    {
        if (Model is null)
        {
            return;
        }

        TitleText.Text = traduction.GetValue(Model.BuildingName()) + " (x" + Model.CurrentLvl + ")";
        // The figure is money (yield times the crypto value), so it carries the money icon whether or not the building is owned yet.
        var perSecond = Model.CurrentLvl == 0 ? Model.CurrentRendementUnitaire() : Model.CurrentRendement();
        DescriptionText.Text = traduction.GetValueFormat(Model.BuildingDescription(), VelloroTool.IconText(IconName, IconIndex) + Money(perSecond * cryptoValue.Value));
    }

    /// <summary>The buttons for the given money; the texts are rewritten only when something they show changed.</summary>
    public void UpdateUI(BigDouble value)
    {
        if (Model is null)
        {
            return;
        }

        // "Max" follows the money: reprice when it now buys another number of units.
        if (!ReferenceEquals(pricedFor, Model) || pricedLevel != Model.CurrentLvl
            || (counter.Multiplier.Value == PurchaseQuantity.Max && PurchaseQuantity.For(Model, PurchaseQuantity.Max, value, counter.Reduction.Value) != quantity))
        {
            ComputePrice();
        }

        if (pricedUpgradeLevel != Model.CurrentLvlUpgrade)
        {
            ComputeUpgradePrice();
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
        UpdateUI(counter.Money.Value);
    }

    public void UpdatePriceAfterBonusUpdate(BigDouble bonus) => UpdatePrice(counter.Multiplier.Value);

    /// <summary>Buys <see cref="quantity"/> units when the money covers them; otherwise the refusal sound.</summary>
    public override void Buy()
    {
        if (Model is null || !canBuy || !counter.TryBuyUnits(Model, quantity, Context.Random))
        {
            PlaySound(1);
            return;
        }

        PlaySound(0);
    }

    /// <summary>Buys the next improvement step when it is unlocked and the money covers it.</summary>
    public void BuyUpgrade()
    {
        if (Model is null)
        {
            return;
        }

        if (!canBuyUpgrade || !counter.TryBuyImprovement(Model))
        {
            if (!Model.UpgradeIsCompleted())
            {
                PlaySound(1);
            }

            return;
        }

        PlaySound(0);
    }

    protected override void Start()
    {
        base.Start();
        traduction.onValueChange += OnLanguage;
        counter.Money.Changed += UpdateUI;
        counter.Multiplier.onValueChange += UpdatePrice;
        counter.Reduction.onValueChange += UpdatePriceAfterBonusUpdate;
        cryptoValue.onValueChange += OnCryptoValue;
        buyUpgradeButton.Clicked += BuyUpgrade;
        Refresh();
    }

    protected override void OnDestroy()
    {
        traduction.onValueChange -= OnLanguage;
        counter.Money.Changed -= UpdateUI;
        counter.Multiplier.onValueChange -= UpdatePrice;
        counter.Reduction.onValueChange -= UpdatePriceAfterBonusUpdate;
        cryptoValue.onValueChange -= OnCryptoValue;
        base.OnDestroy();
    }

    /// <summary>The units of the multiplier's choice and their price, less the reduction bonus.</summary>
    private void ComputePrice()
    {
        if (Model is null)
        {
            return;
        }

        quantity = counter.UnitsFor(Model);
        currentPrice = counter.PriceOf(Model, quantity);
        pricedFor = Model;
        pricedLevel = Model.CurrentLvl;
        textsDirty = true;
    }

    private void ComputeUpgradePrice()
    {
        currentUpgradePrice = Model!.PriceOfCurrentUpgrade();
        pricedUpgradeLevel = Model.CurrentLvlUpgrade;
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
        UpdateUI(counter.Money.Value);
    }

    private void OnCryptoValue(BigDouble value)
    {
        textsDirty = true;
        UpdateUI(counter.Money.Value);
    }
}
