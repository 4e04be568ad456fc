using Halvex.Engine.Ui;

namespace Halvex.Scenes.Floor;

/// <summary>
/// How the racks stand on the floor: in columns, top to bottom in shop order, as few columns as let them stand at a
/// comfortable height, as many as they need to fit at all; each rack as wide and tall as the room then allows.
/// </summary>
public readonly record struct FloorLayout(int Columns, int Rows, float RackWidth, float RackHeight)
{
    public const float Gap = UiTheme.Grid;

    /// <summary>The longest building name of either language still fits beside its icon and lights.</summary>
    public const float NarrowestRack = 256f;

    public const float WidestRack = 360f;

    /// <summary>Two lines of small text and their margins.</summary>
    public const float LowestRack = 40f;

    public const float TallestRack = 64f;

    private const float ComfortableRack = 56f;

    /// <summary>The layout of <paramref name="racks"/> racks in a room of <paramref name="width"/> × <paramref name="height"/> UI units.</summary>
    public static FloorLayout For(int racks, float width, float height)
    {
        racks = Math.Max(racks, 1);
        var mostColumns = Math.Max(1, (int)((width + Gap) / (NarrowestRack + Gap)));
        var comfortableRows = Math.Max(1, (int)((height + Gap) / (ComfortableRack + Gap)));
        var columns = Math.Clamp(CeilingOf(racks, comfortableRows), 1, Math.Min(mostColumns, racks));
        var rows = CeilingOf(racks, columns);
        var rackWidth = Math.Min(WidestRack, (width - (Gap * (columns - 1))) / columns);
        var rackHeight = Math.Min(TallestRack, (height - (Gap * (rows - 1))) / rows);
        return new FloorLayout(columns, rows, rackWidth, rackHeight);
    }

    /// <summary>Width of the racks side by side, gaps between.</summary>
    public float Width => (Columns * RackWidth) + ((Columns - 1) * Gap);

    private static int CeilingOf(int count, int per) => (count + per - 1) / per;
}
