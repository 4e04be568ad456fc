/*
 * Checks how ShelfPacker places cells in a fixed 64 by 64 square: in rows, without overlap, and
 * refusing what does not fit. The packer keeps its earlier placements, so the order of the
 * TryPlace calls within a test decides where each cell goes.
 */
namespace Halvex.Engine.Raylib.Tests;

public class ShelfPackerTests
{
    [Fact]
    public void Cells_packed_tallest_first_stay_inside_the_square_and_never_overlap()
    {
        var packer = new ShelfPacker(64, 64);
        // Heights fall from 12 to 4. The first three widths add up to 26, so those cells fit side
        // by side in one row.
        var sizes = new[] { (10, 12), (7, 12), (9, 11), (20, 10), (5, 9), (30, 9), (12, 8), (40, 8), (8, 6), (3, 4) };
        var placed = new List<(int X, int Y, int W, int H)>();
        foreach (var (w, h) in sizes)
        {
            Assert.True(packer.TryPlace(w, h, out var x, out var y), $"{w}x{h} found no room");
            placed.Add((x, y, w, h));
        }

        foreach (var a in placed)
        {
            Assert.InRange(a.X, 0, 64 - a.W);
            Assert.InRange(a.Y, 0, 64 - a.H);
            foreach (var b in placed.Where(b => b != a))
            {
                // Two cells are apart when one ends at or before the start of the other on either
                // axis, so touching edges are allowed.
                var apart = a.X + a.W <= b.X || b.X + b.W <= a.X || a.Y + a.H <= b.Y || b.Y + b.H <= a.Y;
                Assert.True(apart, $"{a} overlaps {b}");
            }
        }

        // Cells of about one height share a row instead of each opening one.
        Assert.Equal(placed[0].Y, placed[1].Y);
        Assert.Equal(placed[0].Y, placed[2].Y);
    }

    [Theory]
    [InlineData(65, 1)]
    [InlineData(1, 65)]
    [InlineData(0, 5)]
    [InlineData(5, -1)]
    public void A_cell_larger_than_the_square_or_without_area_is_refused(int width, int height)
    {
        Assert.False(new ShelfPacker(64, 64).TryPlace(width, height, out _, out _));
    }

    [Fact]
    public void A_full_square_refuses_more_and_still_takes_what_fits_a_row_with_room()
    {
        var packer = new ShelfPacker(64, 64);
        for (var row = 0; row < 4; row++)
        {
            // A width of 40 leaves 24 columns, too few for a second such cell, so each one opens a
            // new row. Four rows of 16 use up the height of 64.
            Assert.True(packer.TryPlace(40, 16, out _, out var y));
            Assert.Equal(row * 16, y);
        }

        Assert.False(packer.TryPlace(40, 16, out _, out _));
        // This cell takes exactly the 24 columns left over and is lower than a 16-high row, so it
        // lands at x = 40.
        Assert.True(packer.TryPlace(24, 14, out var x, out _));
        Assert.Equal(40, x);
    }
}
