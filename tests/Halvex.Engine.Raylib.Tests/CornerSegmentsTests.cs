/*
 * Bounds the piece count RaylibRenderer.CornerSegmentsFor gives a quarter-circle corner, from
 * below by accuracy and from above by cost.
 */
namespace Halvex.Engine.Raylib.Tests;

public class CornerSegmentsTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(2f)]
    [InlineData(6f)]
    [InlineData(18f)]
    [InlineData(110f)]
    [InlineData(330f)]
    [InlineData(1200f)]
    public void Rounded_corners_stay_within_a_quarter_pixel_of_the_arc_with_few_pieces_when_small(float radius)
    {
        var pieces = RaylibRenderer.CornerSegmentsFor(radius);

        // The largest gap between a straight piece and the arc it stands for.
        var gap = radius * (1 - MathF.Cos(MathF.PI / 4 / pieces));
        Assert.InRange(pieces, 4, 64);
        Assert.True(gap <= 0.25f, $"{pieces} pieces leave {gap:F2} px at radius {radius}");
        // At radius 18, 4 pieces leave a gap of 0.35 px and 5 leave 0.22, so only 5 or 6 pass both
        // checks.
        Assert.True(radius > 20 || pieces <= 6, $"{pieces} pieces for a small corner of {radius} px");
    }
}
