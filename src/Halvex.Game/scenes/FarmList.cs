/*
 * Keeps the list of available buildings and one row of widgets for each, and carries out
 * purchases. Start either seeds an empty list with the first definition or rebuilds rows for
 * buildings already there; from then on a building's change callback leads to AddNewBuilding,
 * which appends the next definition and its row. The rows read the shared money and crypto value
 * themselves, so this class only tells them when to redraw.
 */
using System.Numerics;
using Halvex.Buildings;
using Halvex.Engine.Graphics;
using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.Localization;
using Halvex.SO;

namespace Halvex.Scenes;

/// <summary>
/// The plain farm list of the first game screen: the available buildings, each with a Buy button for one
/// unit. Buying the first unit of the newest building makes the next definition available.
/// </summary>
public sealed class FarmList : Component
{
    public const float RowHeight = 72f;

    public required ListBuildingValue build;
    public required ListValue bddBatiment;
    public required BigDoubleSO money;
    public required BigDoubleSO cryptoValue;
    public required LocalizationSystem texts;
    public required SceneObject rowContainer;

    /// <summary>Units of the first building a new game starts with, so the farm runs from the first second.</summary>
    public int starterUnits;

    private readonly List<FarmRow> shown = [];

    public IReadOnlyList<FarmRow> Rows => shown;

    protected override void Start()
    {
        if (build.Value.Count == 0)
        {
            // The building goes in at level 0 first and gets its starter units afterwards, through
            // the same level property a purchase uses.
            AddNewBuilding();
            if (starterUnits > 0 && build.Value.Count > 0)
            {
                build.Value[0].CurrentLvl = starterUnits;
            }
        }
        else
        {
            foreach (var building in build.Value)
            {
                // Buildings already in the list were not created by AddNewBuilding here, so its
                // callback has to be attached by hand; new ones receive it through their
                // constructor.
                building.ChangeEvent.onEvent += AddNewBuilding;
                AddRow(building);
            }
        }

        cryptoValue.onValueChange += OnCryptoValue;
    }

    protected override void OnDestroy() => cryptoValue.onValueChange -= OnCryptoValue;

    /// <summary>Appends the next definition at level 0, when one is left.</summary>
    public void AddNewBuilding()
    {
        // The number of available buildings doubles as the index of the next definition: with 3 in
        // the list, definition 3 is next. Both lists must therefore keep the same order.
        if (build.Value.Count >= bddBatiment.Value.Count)
        {
            return;
        }

        var building = new Building(bddBatiment.Value[build.Value.Count], 0, AddNewBuilding);
        build.Value.Add(building);
        AddRow(building);
    }

    /// <summary>Buys one unit when the money covers its price.</summary>
    public bool Buy(Building building)
    {
        // The price is that of the level being bought, so at level 4 it asks for level 5. FarmRow
        // makes the same call, which keeps the shown price and the charged one equal.
        var unitPrice = building.ValueForBuy(building.CurrentLvl + 1);
        if (money.Value < unitPrice)
        {
            return false;
        }

        // Paid before the level rises, so whatever reacts to the new level already sees the
        // reduced money.
        money.Value -= unitPrice;
        building.CurrentLvl += 1;
        return true;
    }

    private void OnCryptoValue(BigDouble value)
    {
        foreach (var row in shown)
        {
            // Yield texts depend on the crypto value, but a row redraws them only when its level
            // differs from the shown one; Refresh forces that difference.
            row.Refresh();
        }
    }

    private void AddRow(Building building)
    {
        // The row is added to shown at the end of this method, so names count from Row0.
        var panel = UiFactory.Panel(rowContainer, "Row" + shown.Count, UiTheme.Surface);
        panel.Sized(0, RowHeight);
        var logo = UiFactory.Image(panel.Owner, "Logo", Color.White, building.BuildingLogoDisabled());
        logo.Transform.Place(new Vector2(0, 0.5f), new Vector2(UiTheme.Grid, 0), new Vector2(56, 56));
        // Texts stay empty here because FarmRow fills them on its first update.
        var title = UiFactory.Label(panel.Owner, "Title", string.Empty, UiTheme.TextBody);
        title.Bold = true;
        title.Transform.Place(Vector2.Zero, new Vector2(80, 10), new Vector2(360, 26));
        var level = UiFactory.Label(panel.Owner, "Level", string.Empty, UiTheme.TextSmall, UiTheme.MutedText);
        level.Transform.Place(Vector2.Zero, new Vector2(80, 40), new Vector2(120, 22));
        var yieldText = UiFactory.Label(panel.Owner, "Yield", string.Empty, UiTheme.TextSmall, UiTheme.Money);
        yieldText.Transform.Place(Vector2.Zero, new Vector2(200, 40), new Vector2(240, 22));
        var buy = UiFactory.Button(panel.Owner, "Buy", texts.GetValue("BUTTON_BUY"), UiTheme.AccentButtonColors);
        buy.Transform.Place(new Vector2(1, 0.5f), new Vector2(-UiTheme.Grid, 0), new Vector2(200, 48));
        var buyLabel = buy.Owner.Find("Label")!.GetComponent<Label>()!;
        buyLabel.Transform.Place(new Vector2(0, 0.5f), new Vector2(12, 0), new Vector2(60, 40));
        buyLabel.Align = TextAlign.Left;
        UiFactory.Image(buy.Owner, "Dollars", Color.White, "Dollars").Transform.Place(new Vector2(0, 0.5f), new Vector2(72, 0), new Vector2(22, 22));
        var price = UiFactory.Label(buy.Owner, "Price", string.Empty, UiTheme.TextBody, UiTheme.Text, TextAlign.Right);
        price.Transform.Place(new Vector2(1, 0.5f), new Vector2(-12, 0), new Vector2(96, 40));
        buy.Clicked += () => Buy(building);

        shown.Add(panel.Owner.AddComponent(new FarmRow
        {
            building = building,
            money = money,
            cryptoValue = cryptoValue,
            texts = texts,
            logo = logo,
            title = title,
            level = level,
            yieldText = yieldText,
            buy = buy,
            price = price,
        }));
    }
}
