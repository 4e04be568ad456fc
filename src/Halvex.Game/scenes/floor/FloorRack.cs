using System.Globalization;
using System.Numerics;
using Halvex.Buildings;
using Halvex.Engine.Graphics;
using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.Localization;
using Halvex.Ui;
using AmountText = Halvex.Autre.Convert;

namespace Halvex.Scenes.Floor;

/// <summary>
/// One kind of building on the floor: its icon (the shop's picture of it), its name, how many the farm owns, what they
/// produce per second and their lights. Its texts are written again only when what they show changed.
/// </summary>
public sealed class FloorRack
{
    internal const float Margin = 8f;
    private const float LargestIcon = 44f;
    private const float CountWidth = 64f;
    /// <summary>A line of small text.</summary>
    internal const float LineHeight = 17f;
    private const float TextRight = 10f + RackLights.Width + 10f;

    private static readonly Autre.ConvertParam Notation = new(abr: true, comptDecilmal: false, reduceMoinsDeMilleNumber: false);

    private readonly char[] countChars = new char[12];
    private char[] yieldChars = [];
    private Building? shownFor;
    private SO.BuildingSO? shownKind;
    private int shownCount = -1;
    private BigDouble shownYield = BigDouble.NaN;

    private FloorRack(Image panel, Image icon, Label name, Label count, Label yield, RackLights lights)
    {
        Panel = panel;
        Icon = icon;
        Name = name;
        Count = count;
        Yield = yield;
        Lights = lights;
    }

    public Image Panel { get; }

    public Image Icon { get; }

    public Label Name { get; }

    /// <summary>"×12": the machines of this kind the farm owns.</summary>
    public Label Count { get; }

    /// <summary>"+1.25k/s": what they produce, with every bonus of the farm.</summary>
    public Label Yield { get; }

    public RackLights Lights { get; }

    /// <summary>The building shown, or null while the rack is not on the floor.</summary>
    public Building? Building => Panel.Owner.ActiveSelf ? shownFor : null;

    /// <summary>A hidden rack under <paramref name="parent"/>, the <paramref name="index"/>th of the floor.</summary>
    public static FloorRack Build(SceneObject parent, int index)
    {
        var panel = UiFactory.Panel(parent, "Rack" + index.ToString(CultureInfo.InvariantCulture), UiTheme.Surface);
        panel.RaycastTarget = false;
        var icon = UiFactory.Image(panel.Owner, "Icon", Color.White, string.Empty);
        var name = UiFactory.Label(panel.Owner, "Name", string.Empty, UiTheme.TextSmall, UiTheme.Text);
        name.Overflow = TextOverflow.Ellipsis;
        var count = UiFactory.Label(panel.Owner, "Count", string.Empty, UiTheme.TextSmall, UiTheme.Text);
        count.Bold = true;
        count.Overflow = TextOverflow.Shrink;
        var yield = UiFactory.Label(panel.Owner, "Yield", string.Empty, UiTheme.TextSmall, GameColors.Money);
        yield.Overflow = TextOverflow.Ellipsis;
        var lights = panel.Owner.AddChild("Lights").AddComponent(new RackLights { Seed = index });
        panel.Owner.SetActive(false);
        return new FloorRack(panel, icon, name, count, yield, lights);
    }

    /// <summary>
    /// Shows <paramref name="building"/> producing <paramref name="yield"/> per second; <paramref name="relabel"/>
    /// after a change of language or notation, which every text follows.
    /// </summary>
    public void Show(Building building, BigDouble yield, LocalizationSystem texts, string perSecond, bool relabel)
    {
        Panel.Owner.SetActive(true);
        // A loaded record is bound to its definition a step after it is made.
        if (relabel || !ReferenceEquals(building, shownFor) || !ReferenceEquals(building.Batiment, shownKind))
        {
            shownFor = building;
            shownKind = building.Batiment;
            Name.Text = texts.GetValue(building.BuildingName());
            Icon.SpriteName = building.BuildingLogo();
            shownCount = -1;
            shownYield = BigDouble.NaN;
        }

        if (building.CurrentLvl != shownCount)
        {
            shownCount = building.CurrentLvl;
            countChars[0] = '×';
            shownCount.TryFormat(countChars.AsSpan(1), out var digits, provider: CultureInfo.InvariantCulture);
            Count.SetText(countChars.AsSpan(0, 1 + digits));
            Lights.Lit = RackLights.LitFor(shownCount);
        }

        // NaN is never equal to itself, so a rack just shown always writes its yield.
        if (yield != shownYield || relabel)
        {
            shownYield = yield;
            WriteYield(yield, perSecond);
        }
    }

    public void Hide()
    {
        Panel.Owner.SetActive(false);
        shownFor = null;
        shownKind = null;
    }

    /// <summary>Places the rack and lays out its parts for its height: a taller rack has a larger icon.</summary>
    public void Place(Vector2 topLeft, float width, float height)
    {
        Panel.Transform.Place(Vector2.Zero, topLeft, new Vector2(width, height), Vector2.Zero);
        var left = PlaceIcon(Icon, height);
        Line(Name.Transform, left, TextRight, above: true);
        Count.Transform.Place(new Vector2(0, 0.5f), new Vector2(left, 0), new Vector2(CountWidth, LineHeight), Vector2.Zero);
        Line(Yield.Transform, left + CountWidth, TextRight, above: false);
        Lights.Transform.Place(new Vector2(1, 0.5f), new Vector2(-10, 0), new Vector2(RackLights.Width, RackLights.Height), new Vector2(1, 0.5f));
    }

    /// <summary>The icon at the left of a rack <paramref name="height"/> tall; returns where the texts beside it begin.</summary>
    internal static float PlaceIcon(Image icon, float height)
    {
        var side = MathF.Min(height - Margin, LargestIcon);
        icon.Transform.Place(new Vector2(0, 0.5f), new Vector2(Margin, 0), new Vector2(side, side), new Vector2(0, 0.5f));
        return Margin + side + Margin;
    }

    /// <summary>A line of text from <paramref name="left"/> to <paramref name="right"/> of the rack, above or below its middle.</summary>
    internal static void Line(RectTransform line, float left, float right, bool above)
    {
        line.AnchorMin = new Vector2(0, 0.5f);
        line.AnchorMax = new Vector2(1, 0.5f);
        line.Pivot = new Vector2(0, above ? 1 : 0);
        line.SizeDelta = new Vector2(-(left + right), LineHeight);
        line.AnchoredPosition = new Vector2(left, 0);
    }

    private void WriteYield(BigDouble yield, string perSecond)
    {
        var longest = 1 + AmountText.MaxMoneyLength + perSecond.Length;
        if (yieldChars.Length < longest)
        {
            yieldChars = new char[longest];
        }

        var line = yieldChars.AsSpan();
        line[0] = '+';
        AmountText.TryFormatMoney(yield, Notation, line[1..], out var amount);
        perSecond.CopyTo(line[(1 + amount)..]);
        Yield.SetText(line[..(1 + amount + perSecond.Length)]);
    }
}
