using System.Numerics;
using Halvex.Engine.Graphics;
using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.Localization;
using Halvex.SO;

namespace Halvex.Scenes.Floor;

/// <summary>
/// The dim place after the last rack, standing for every kind not owned yet: the next one's name and greyed picture, and
/// where to get it. On a floor with no rack at all it says how to buy the first building.
/// </summary>
public sealed class NextRack
{
    private const float Margin = FloorRack.Margin;

    private static readonly Color Dim = UiTheme.Surface.WithAlpha(0.4f);

    private BuildingSO? shownFor;
    private bool shownFirst;
    private float placedHeight = FloorLayout.TallestRack;

    private NextRack(Image panel, Image icon, Label name, Label hint)
    {
        Panel = panel;
        Icon = icon;
        Name = name;
        Hint = hint;
    }

    public Image Panel { get; }

    public Image Icon { get; }

    public Label Name { get; }

    /// <summary>Where the next kind is bought.</summary>
    public Label Hint { get; }

    /// <summary>The kind it stands for, or null while it is not on the floor.</summary>
    public BuildingSO? Kind => Panel.Owner.ActiveSelf ? shownFor : null;

    public static NextRack Build(SceneObject parent)
    {
        var panel = UiFactory.Panel(parent, "Next", Dim);
        panel.RaycastTarget = false;
        panel.BorderColor = UiTheme.Border.WithAlpha(0.6f);
        var icon = UiFactory.Image(panel.Owner, "Icon", Color.White.WithAlpha(0.5f), string.Empty);
        var name = UiFactory.Label(panel.Owner, "Name", string.Empty, UiTheme.TextSmall, UiTheme.MutedText);
        name.Overflow = TextOverflow.Ellipsis;
        var hint = UiFactory.Label(panel.Owner, "Hint", string.Empty, UiTheme.TextSmall, UiTheme.MutedText);
        hint.Wrap = true;
        hint.VerticalAlign = VerticalAlign.Top;
        panel.Owner.SetActive(false);
        return new NextRack(panel, icon, name, hint);
    }

    /// <summary>Stands for <paramref name="kind"/>; <paramref name="first"/> when the farm owns no building yet.</summary>
    public void Show(BuildingSO kind, bool first, LocalizationSystem texts, bool relabel)
    {
        Panel.Owner.SetActive(true);
        if (!relabel && ReferenceEquals(kind, shownFor) && first == shownFirst)
        {
            return;
        }

        var moved = first != shownFirst;
        shownFor = kind;
        shownFirst = first;
        if (moved)
        {
            Place(Panel.Transform.AnchoredPosition, Panel.Transform.SizeDelta.X, placedHeight);
        }

        Name.Text = texts.GetValue(kind.Title);
        Icon.SpriteName = kind.LogoDisabled;
        Hint.Text = texts.GetValue(first ? "FLOOR_FIRST_HINT" : "FLOOR_NEXT_HINT");
    }

    public void Hide()
    {
        Panel.Owner.SetActive(false);
        shownFor = null;
    }

    /// <summary>
    /// Places it as a rack: the name and the hint centred one over the other, or, for the first building's longer
    /// hint, the name at the top and the hint over the lines below.
    /// </summary>
    public void Place(Vector2 topLeft, float width, float height)
    {
        placedHeight = height;
        Panel.Transform.Place(Vector2.Zero, topLeft, new Vector2(width, height), Vector2.Zero);
        var left = FloorRack.PlaceIcon(Icon, height);
        var top = shownFirst ? Margin / 2 : (height / 2) - FloorRack.LineHeight;
        Name.Transform.Place(Vector2.Zero, new Vector2(left, top), new Vector2(0, FloorRack.LineHeight), Vector2.Zero);
        Name.Transform.AnchorMax = new Vector2(1, 0);
        Name.Transform.SizeDelta = new Vector2(-(left + Margin), FloorRack.LineHeight);
        Hint.Transform.Fill(left, top + FloorRack.LineHeight, Margin, Margin / 2);
    }
}
