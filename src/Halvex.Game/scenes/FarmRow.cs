using Halvex.Buildings;
using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.Localization;
using Halvex.SO;

namespace Halvex.Scenes;

/// <summary>One building of the farm list: picture, name, level, yield and a Buy button with the price of one unit.</summary>
public sealed class FarmRow : Component
{
    public required Building building;
    public required BigDoubleSO money;
    public required BigDoubleSO cryptoValue;
    public required LocalizationSystem texts;
    public required Image logo;
    public required Label title;
    public required Label level;
    public required Label yieldText;
    public required Button buy;
    public required Label price;

    private int shownLevel = -1;

    protected override void Update()
    {
        var unitPrice = building.ValueForBuy(building.CurrentLvl + 1);
        var affordable = money.Value >= unitPrice;
        buy.Interactable = affordable;
        price.Color = affordable ? UiTheme.Text : UiTheme.MutedText;
        if (shownLevel == building.CurrentLvl)
        {
            return;
        }

        shownLevel = building.CurrentLvl;
        logo.SpriteName = shownLevel > 0 ? building.BuildingLogo() : building.BuildingLogoDisabled();
        title.Text = texts.GetValue(building.BuildingName());
        level.Text = texts.GetValueFormat("BUILDING_LEVEL", shownLevel.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var perSecond = building.CurrentRendement() * cryptoValue.Value;
        yieldText.Text = texts.GetValueFormat("BUILDING_YIELD", FarmHeader.Amount(perSecond));
        price.Text = FarmHeader.Amount(unitPrice);
    }

    /// <summary>Shows the row again at once, after a purchase or a change of crypto value.</summary>
    public void Refresh() => shownLevel = -1;
}
