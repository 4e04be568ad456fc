using System.Numerics;
using Halvex.Engine.Graphics;

namespace Halvex.Engine.Raylib.Tests;

/// <summary>
/// Smooth edges drawn by the shapes themselves: the ink they lay down (coverage over their triangles) is the
/// shape's own area (a filled shape's with its fade outside it), whichever way round the outline goes, and on
/// screen an edge fades over about a pixel.
/// </summary>
public class EdgeFeatherTests
{
    // The area, and half the length of the slanted or curved edges for the fade outside them.
    public static TheoryData<string, Vector2[], float> Fills() => new()
    {
        { "square", [new(10, 10), new(50, 10), new(50, 50), new(10, 50)], 1600 },
        { "triangle", [new(0, 0), new(60, 0), new(0, 40)], 1200 + (72.11f / 2) },
        { "circle", Circle(new Vector2(100, 100), 30, 256), (MathF.PI * 900) + (MathF.PI * 30) },
        { "square with repeated corners", [new(10, 10), new(10, 10), new(50, 10), new(50, 50), new(50, 50), new(10, 50), new(10, 10)], 1600 },
    };

    [Theory]
    [MemberData(nameof(Fills))]
    public void A_filled_shape_lays_down_its_area_and_its_outer_fade_either_way_round(string shape, Vector2[] outline, float area)
    {
        var feather = new EdgeFeather();
        feather.Convex(outline);
        var clockwise = Ink(feather.Vertices);
        feather.Convex(outline.Reverse().ToArray());
        var counterClockwise = Ink(feather.Vertices);

        // The corners between fades add a fraction of a pixel each.
        Assert.True(MathF.Abs(clockwise - area) < 1.5f, $"{shape}: {clockwise} for {area}");
        Assert.True(MathF.Abs(counterClockwise - area) < 1.5f, $"{shape} reversed: {counterClockwise} for {area}");
    }

    [Fact]
    public void A_rounded_rectangle_fades_across_its_edge_and_lays_down_its_own_area()
    {
        var rect = new RectF(10, 10, 80, 40);
        var solid = new Vector2[ShapeOutlines.RoundedRectCount(16)];
        var faded = new Vector2[solid.Length];
        ShapeOutlines.RoundedRect(rect.Inset(0.5f), 7.5f, 16, solid);
        ShapeOutlines.RoundedRect(rect.Inset(-0.5f), 8.5f, 16, faded);
        var feather = new EdgeFeather();

        feather.Fade(solid, faded);

        Assert.Equal((80 * 40) - ((4 - MathF.PI) * 64), Ink(feather.Vertices), 0);
    }

    [Theory]
    [InlineData(4f)]
    [InlineData(1f)]
    [InlineData(0.4f)]
    public void A_band_lays_down_its_own_area_even_thinner_than_a_pixel(float thickness)
    {
        Vector2[] outer = [new(10, 10), new(110, 10)];
        Vector2[] inner = [new(10, 10 + thickness), new(110, 10 + thickness)];
        var feather = new EdgeFeather();

        feather.Band(outer, inner, closed: false);

        Assert.Equal(100 * thickness, Ink(feather.Vertices), 1);
    }

    [SkippableFact]
    public void A_round_edge_fades_over_about_a_pixel_on_screen()
    {
        var frame = TestWindow.Draw(r => r.FillCircle(new Vector2(160.3f, 120), 60.4f, Color.White));

        // Along the row through the centre: full inside, nothing outside, one or two pixels between.
        Assert.True(frame.At(110, 120).R > 250);
        Assert.True(frame.At(95, 120).R < 5);
        var partial = Enumerable.Range(95, 15).Count(x => frame.At(x, 120).R is > 5 and < 250);
        Assert.InRange(partial, 1, 2);
    }

    private static Vector2[] Circle(Vector2 center, float radius, int points) =>
        [.. Enumerable.Range(0, points).Select(i => center + (radius * new Vector2(MathF.Cos(i * 2 * MathF.PI / points), MathF.Sin(i * 2 * MathF.PI / points))))];

    /// <summary>The integral of the coverage, linear over each triangle: its area times its corners' mean coverage.</summary>
    private static float Ink(ReadOnlySpan<FeatherVertex> vertices)
    {
        var ink = 0f;
        for (var i = 0; i + 2 < vertices.Length; i += 3)
        {
            var (a, b, c) = (vertices[i], vertices[i + 1], vertices[i + 2]);
            var area = MathF.Abs(((b.Position.X - a.Position.X) * (c.Position.Y - a.Position.Y)) - ((b.Position.Y - a.Position.Y) * (c.Position.X - a.Position.X))) / 2;
            ink += area * (a.Coverage + b.Coverage + c.Coverage) / 3;
        }

        return ink;
    }
}
