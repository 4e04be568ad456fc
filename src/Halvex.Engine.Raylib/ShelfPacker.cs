namespace Halvex.Engine.Raylib;

/// <summary>
/// Places rectangles on a fixed square in rows ("shelves"): each rectangle goes on the first row tall enough and not
/// much taller, else on a new row below the last. Glyphs placed tallest first leave little space unused.
/// </summary>
internal sealed class ShelfPacker(int width, int height)
{
    // A row more than a third taller than the rectangle would waste its height; a new row is opened instead.
    private const float TallestFit = 4f / 3f;

    private readonly List<Shelf> shelves = [];
    private int nextRowY;

    public int Width { get; } = width;

    public int Height { get; } = height;

    /// <summary>The top-left corner given to a rectangle of that size; false when it fits nowhere (the square is left as it was).</summary>
    public bool TryPlace(int rectWidth, int rectHeight, out int x, out int y)
    {
        x = 0;
        y = 0;
        if (rectWidth <= 0 || rectHeight <= 0 || rectWidth > Width || rectHeight > Height)
        {
            return false;
        }

        for (var i = 0; i < shelves.Count; i++)
        {
            var shelf = shelves[i];
            if (shelf.Height >= rectHeight && shelf.Height <= rectHeight * TallestFit && shelf.UsedWidth + rectWidth <= Width)
            {
                (x, y) = (shelf.UsedWidth, shelf.Y);
                shelves[i] = shelf with { UsedWidth = shelf.UsedWidth + rectWidth };
                return true;
            }
        }

        if (nextRowY + rectHeight > Height)
        {
            return false;
        }

        (x, y) = (0, nextRowY);
        shelves.Add(new Shelf(nextRowY, rectHeight, rectWidth));
        nextRowY += rectHeight;
        return true;
    }

    private readonly record struct Shelf(int Y, int Height, int UsedWidth);
}
