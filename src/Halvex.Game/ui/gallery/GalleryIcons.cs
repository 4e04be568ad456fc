/*
 * Fills the icon panel from the game's own icon list, so an icon added there appears here with no
 * change to this code. Build goes over the names once for large captioned cells, then once per
 * small size, handing each row's slice of names to an IconPreview.
 */
using Halvex.Engine.Graphics;
using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.Ui.Icons;
using Halvex.Ui.Info;

namespace Halvex.Ui.Gallery;

/// <summary>Every icon large with its name, then all of them in rows at smaller sizes, to check they stay crisp.</summary>
internal static class GalleryIcons
{
    /// <summary>
    /// Five cells and four gaps of 4 take 336 units, within the 344 that the 376-wide section
    /// leaves after its side insets; a sixth column would not fit.
    /// </summary>
    private const int Columns = 5;
    private const float Cell = 64f;
    private const int SmallPerRow = 9;

    private static readonly string[] Names = [.. GameIcons.Names];

    private static readonly float[] SmallSizes = [32, 24, 16];

    public static void Build(SceneObject content)
    {
        for (var first = 0; first < Names.Length; first += Columns)
        {
            var row = UiFactory.Stack(content, $"Large{first / Columns}", StackDirection.Horizontal, 4f);
            row.StretchChildren = false;
            row.Sized(0, Cell);
            for (var i = first; i < Math.Min(Names.Length, first + Columns); i++)
            {
                LargeCell(row.Owner, Names[i]);
            }
        }

        foreach (var size in SmallSizes)
        {
            GalleryScene.Legend(content, $"Caption{size}", $"{size} px");
            // Eighteen icons of 24 units would need 432 of those 344, so the larger sizes break
            // after nine; at 16 they take 288 and share one row.
            var perRow = size > 16 ? SmallPerRow : Names.Length;
            for (var first = 0; first < Names.Length; first += perRow)
            {
                var row = UiFactory.Stack(content, $"Small{size}-{first / perRow}", StackDirection.Horizontal, 4f);
                row.StretchChildren = false;
                row.Sized(0, size);
                row.Owner.AddComponent(new IconPreview { icons = Names[first..Math.Min(Names.Length, first + perRow)], size = size });
            }
        }
    }

    private static void LargeCell(SceneObject row, string name)
    {
        var cell = UiFactory.Container(row, name);
        cell.AnchorMin = cell.AnchorMax = cell.Pivot = System.Numerics.Vector2.Zero;
        cell.SizeDelta = new(Cell, Cell);
        var icon = UiFactory.Image(cell.Owner, "Icon", Color.White, name);
        // Insets of 12 leave 40 of the cell's 64 units, which makes the strip square; it ends at
        // 42, above the name at 46.
        icon.Transform.TopStrip(40, 2, 12, 12);
        var label = UiFactory.Label(cell.Owner, "Name", name, 10, UiTheme.MutedText, TextAlign.Center);
        label.Overflow = TextOverflow.Ellipsis;
        label.Transform.TopStrip(14, 46, 0, 0);
    }
}
