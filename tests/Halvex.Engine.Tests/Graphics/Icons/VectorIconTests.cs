/*
 * Checks how an icon drawn in unit coordinates is mapped onto a screen rectangle and tinted. Plate
 * is the sample drawing, and a headless renderer records or counts the calls it leads to.
 */
using Halvex.Engine.Graphics;
using Halvex.Engine.Graphics.Icons;
using Halvex.Engine.Hosting;

namespace Halvex.Engine.Tests.Graphics.Icons;

public class VectorIconTests
{
    /// <summary>A drawing that fills its whole unit square and marks its centre.</summary>
    private static void Plate(IconPen pen)
    {
        pen.Rect(0, 0, 1, 1, Color.White);
        pen.Circle(0.5f, 0.5f, 0.1f, new Color(1, 0, 0, 1));
    }

    /// <summary>
    /// In 300 by 160 the side is the shorter 160, and the spare 140 is halved, which gives left 70.
    /// </summary>
    [Theory]
    [InlineData(10, 20, 12, 12, 10, 20, 12)]
    [InlineData(0, 0, 300, 160, 70, 0, 160)]
    [InlineData(0, 0, 40, 100, 0, 30, 40)]
    public void The_unit_square_is_the_largest_square_centred_in_the_rectangle(float x, float y, float width, float height, float left, float top, float side)
    {
        var renderer = new HeadlessRenderer { Records = true };

        new VectorIcon(Plate).Draw(renderer, new RectF(x, y, width, height), Color.White.WithAlpha(0.5f));

        Assert.Equal(new RectF(left, top, side, side), renderer.Calls[0].Bounds);
        // Centre 0.5 less radius 0.1 starts the circle at 0.4 of the side, and its diameter is 0.2
        // of it.
        Assert.Equal(new RectF(left + (side * 0.4f), top + (side * 0.4f), side * 0.2f, side * 0.2f), renderer.Calls[1].Bounds);
        // The tint's alpha scales the drawing's own, 1 times 0.5, while its white leaves the red
        // unchanged.
        Assert.Equal(new Color(1, 0, 0, 0.5f), renderer.Calls[1].Color);
    }

    [Theory]
    [InlineData(0, 40, 1)]
    [InlineData(40, 0, 1)]
    [InlineData(40, 40, 0)]
    public void An_empty_rectangle_or_an_invisible_tint_draws_nothing(float width, float height, float alpha)
    {
        var renderer = new HeadlessRenderer();

        new VectorIcon(Plate).Draw(renderer, new RectF(5, 5, width, height), Color.White.WithAlpha(alpha));

        Assert.Equal(0, renderer.DrawCalls);
    }
}
