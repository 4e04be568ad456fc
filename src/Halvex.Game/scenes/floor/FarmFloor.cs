/*
 * Shows the owned buildings as racks, refreshed by polling: Update reads the records and the yield
 * on each run and passes them to the racks, which rewrite only what changed. Attach builds the
 * room, its captions and one hidden rack per kind, then adds this component to the outer
 * container. Start subscribes to the panel state and the language; the first switches the room on
 * or off, the second only raises the relabel flag. Update then fills the racks, the place for the
 * next kind, the layout and the summary in that order, and lowers the flag last.
 */
using System.Globalization;
using System.Numerics;
using Halvex.Buildings;
using Halvex.Core.State;
using Halvex.Economy;
using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.ExtensionClass;
using Halvex.Localization;
using Halvex.Menu;
using Halvex.SO;

namespace Halvex.Scenes.Floor;

/// <summary>
/// The farm's server room, between the mining column and the menu bar while no panel covers it: one rack per kind of
/// building owned, in shop order, and a dim place for the kinds still to come. It only reads the farm: the records,
/// the yield, the language. Hidden under a panel, it neither draws nor takes the pointer.
/// </summary>
public sealed class FarmFloor : Component
{
    public const string ObjectName = "Floor";

    private const float Padding = 12f;
    private const float CaptionHeight = 24f;
    private const float RacksTop = Padding + CaptionHeight + UiTheme.Grid;

    public required IValueState<bool> PanelOpen { get; init; }
    public required IBuildingList Buildings { get; init; }
    public required IBuildingList LegendaryBuildings { get; init; }
    /// <summary>
    /// Must be in the same order as the records in Buildings, because Update takes the entry at the
    /// record count as the next kind.
    /// </summary>
    public required IReadOnlyList<BuildingSO> Kinds { get; init; }

    /// <summary>The farm's whole yield per second, which the racks share by what each kind adds to the production.</summary>
    public required IValueState<BigDouble> Yield { get; init; }
    public required LocalizationSystem Texts { get; init; }

    /// <summary>The room's panel, shown while no panel covers it.</summary>
    public required Image Room { get; init; }
    public required Label Summary { get; init; }
    public required RectTransform RackArea { get; init; }
    /// <summary>
    /// Filled from the front without holes: the first ShownRacks are on the floor and the rest are
    /// hidden.
    /// </summary>
    public required IReadOnlyList<FloorRack> Racks { get; init; }
    public required NextRack Next { get; init; }

    /// <summary>
    /// Starts raised so that the first Update fetches the texts. A language change while the room
    /// is covered keeps it raised until the room shows again.
    /// </summary>
    private bool relabel = true;
    /// <summary>
    /// No real count is -1, so the first Update with a measured room lays it out.
    /// </summary>
    private int placedPlaces = -1;
    private Vector2 placedArea;
    private int summaryMachines = -1;
    private int summaryKinds = -1;
    /// <summary>
    /// Kept between updates so that the text is looked up only after a relabel.
    /// </summary>
    private string perSecond = string.Empty;

    /// <summary>Racks on the floor now.</summary>
    public int ShownRacks { get; private set; }

    /// <summary>Puts the floor on the canvas in the panels' place, under every panel built after it.</summary>
    public static FarmFloor Attach(SceneObject canvas, GameStates states, IReadOnlyList<BuildingSO> kinds, LocalizationSystem texts)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        ArgumentNullException.ThrowIfNull(states);
        ArgumentNullException.ThrowIfNull(kinds);
        // The component lives on this container and only the room inside it is switched off, so
        // hiding the room does not deactivate the component's own object.
        var floor = UiFactory.Container(canvas, ObjectName);
        var room = UiFactory.Panel(floor.Owner, "Room");
        room.Transform.Fill(MenuLayout.PanelLeft, MenuLayout.PanelTop, MenuLayout.PanelRight, MenuLayout.PanelBottom);
        room.RaycastTarget = false;
        var title = UiFactory.Label(room.Owner, "Title", string.Empty, UiTheme.TextBody, UiTheme.Text);
        title.Bold = true;
        title.Transform.Place(Vector2.Zero, new Vector2(Padding + 4, Padding), new Vector2(220, CaptionHeight), Vector2.Zero);
        title.Owner.AddComponent(new LocalizationText(texts, "FLOOR_TITLE", title));
        var summary = UiFactory.Label(room.Owner, "Summary", string.Empty, UiTheme.TextSmall, UiTheme.MutedText, TextAlign.Right);
        summary.Transform.Place(new Vector2(1, 0), new Vector2(-(Padding + 4), Padding), new Vector2(320, CaptionHeight), new Vector2(1, 0));
        var area = UiFactory.Container(room.Owner, "Racks");
        // The top inset leaves the caption line free above the racks.
        area.Fill(Padding, RacksTop, Padding, Padding);
        var racks = new FloorRack[kinds.Count];
        for (var i = 0; i < racks.Length; i++)
        {
            // The index also seeds the rack's lights, so neighbours blink out of step.
            racks[i] = FloorRack.Build(area.Owner, i);
        }

        return floor.Owner.AddComponent(new FarmFloor
        {
            PanelOpen = states.Panels.Open,
            Buildings = states.ListBuilding,
            LegendaryBuildings = states.ListLegendaryBuilding,
            Kinds = kinds,
            Yield = states.rendement,
            Texts = texts,
            Room = room,
            Summary = summary,
            RackArea = area,
            Racks = racks,
            Next = NextRack.Build(area.Owner),
        });
    }

    protected override void Start()
    {
        PanelOpen.onValueChange += Cover;
        Texts.onValueChange += Relabel;
        // The subscription reports only later changes, so the present state has to be applied once
        // by hand.
        Cover(PanelOpen.Value);
    }

    protected override void OnDestroy()
    {
        // Both sources come from outside and may outlive the floor; left subscribed, they would
        // keep it alive and call into it.
        PanelOpen.onValueChange -= Cover;
        Texts.onValueChange -= Relabel;
    }

    protected override void Update()
    {
        if (!Room.Owner.ActiveSelf)
        {
            return;
        }

        if (relabel)
        {
            perSecond = Texts.GetValue("FLOOR_PER_SECOND");
        }

        var records = Buildings.Buildings;
        // Legendary buildings count in the total though they get no rack, so their part of the
        // yield shows on none. With a yield of 200, a production of 100 and a building that adds
        // 30, its rack shows 60.
        var production = records.Sum() + LegendaryBuildings.Buildings.Sum();
        var yield = Yield.Value;
        var shown = 0;
        var machines = 0;
        Building? next = null;
        for (var i = 0; i < records.Count; i++)
        {
            var building = records[i];
            if (building.CurrentLvl <= 0)
            {
                // Only the first record without a level is kept as the next kind. The loop goes
                // on, since owned buildings may follow it.
                next ??= building;
                continue;
            }

            if (shown == Racks.Count)
            {
                break;
            }

            // With no production there is nothing to share, and the test avoids dividing by zero.
            var share = production > BigDouble.Zero ? yield * building.CurrentRendement() / production : BigDouble.Zero;
            Racks[shown++].Show(building, share, Texts, perSecond, relabel);
            machines += building.CurrentLvl;
        }

        for (var i = shown; i < Racks.Count; i++)
        {
            Racks[i].Hide();
        }

        // An unowned record names the next kind through its definition. Without one, or while that
        // definition is null, the kind after the last record is used: three records, all owned,
        // give Kinds[3]. When there are as many records as kinds, nothing is left to announce.
        var kind = next?.Batiment ?? (records.Count < Kinds.Count ? Kinds[records.Count] : null);
        if (kind is null)
        {
            Next.Hide();
        }
        else
        {
            Next.Show(kind, shown == 0, Texts, relabel);
        }

        ShownRacks = shown;
        PlaceRacks(shown, kind is not null);
        WriteSummary(machines, shown);
        // Lowered only here, because the racks, the next place and the summary all read it above.
        relabel = false;
    }

    // Laid out again only when the number of places or the room's size changes.
    private void PlaceRacks(int racks, bool withNext)
    {
        var places = racks + (withNext ? 1 : 0);
        var scale = RackArea.Scale;
        // Dividing by the scale turns the measured size into UI units, which the layout's limits
        // and the racks' placement use.
        var area = new Vector2(RackArea.Rect.Width, RackArea.Rect.Height) / scale;
        // Before the first layout the room has no size yet.
        if ((places == placedPlaces && area == placedArea) || area.X <= 0 || area.Y <= 0)
        {
            // An empty room returns before anything is recorded, so the layout is tried again on
            // the next update.
            return;
        }

        placedPlaces = places;
        placedArea = area;
        var layout = FloorLayout.For(places, area.X, area.Y);
        // Racks have a greatest width, so room may be left over; half goes to each side. One
        // column of 360 in a room of 800 starts at 220.
        var left = (area.X - layout.Width) / 2;
        for (var i = 0; i < places; i++)
        {
            // Fills each column from top to bottom before the next: with four rows, place 5 is in
            // column 1, row 1, both counted from zero.
            var column = i / layout.Rows;
            var row = i % layout.Rows;
            var topLeft = new Vector2(left + (column * (layout.RackWidth + FloorLayout.Gap)), row * (layout.RackHeight + FloorLayout.Gap));
            if (i < racks)
            {
                Racks[i].Place(topLeft, layout.RackWidth, layout.RackHeight);
            }
            else
            {
                Next.Place(topLeft, layout.RackWidth, layout.RackHeight);
            }
        }
    }

    private void WriteSummary(int machines, int kinds)
    {
        // Skips formatting and its new strings while neither number has changed; a language change
        // forces the rewrite.
        if (!relabel && machines == summaryMachines && kinds == summaryKinds)
        {
            return;
        }

        summaryMachines = machines;
        summaryKinds = kinds;
        Summary.Text = Texts.GetValueFormat(
            "FLOOR_SUMMARY",
            machines.ToString(CultureInfo.InvariantCulture),
            kinds.ToString(CultureInfo.InvariantCulture),
            Kinds.Count.ToString(CultureInfo.InvariantCulture));
    }

    private void Cover(bool covered) => Room.Owner.SetActive(!covered);

    /// <summary>
    /// Only marks the texts as stale. The next Update with the room showing rewrites them, so
    /// several changes in between cost one pass.
    /// </summary>
    private void Relabel() => relabel = true;
}
