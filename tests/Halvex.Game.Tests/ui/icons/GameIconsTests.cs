/*
 * Draws the registered icons on a headless renderer and judges them by the draw calls it receives.
 * The first test takes one icon name at a time and checks reach, size and opacity in three
 * rectangles, using Extent to merge the shapes into one box. The second goes through the
 * registry's own names and expects no drawing at all.
 */
using Halvex.Engine.Graphics;
using Halvex.Engine.Hosting;
using Halvex.Ui.Icons;

namespace Halvex.Game.Tests.ui.icons;

public class GameIconsTests
{
    /// <summary>
    /// Each name becomes a test case of its own, and one that RegisterAll does not register fails
    /// at the lookup.
    /// </summary>
    public static TheoryData<string> Names() =>
    [
        IconNames.Dollars, IconNames.Premium, IconNames.Bitcoin, IconNames.PrestigeCoins, IconNames.WheelTicket,
        IconNames.Battery, IconNames.Heat, IconNames.Clock, IconNames.Gift, IconNames.Star, IconNames.Lock,
        IconNames.Check, IconNames.Cross, IconNames.Gear, IconNames.Cart, IconNames.Quest, IconNames.Terminal, IconNames.Hand,
    ];

    [Theory]
    [MemberData(nameof(Names))]
    public void Each_icon_draws_inside_its_square_at_every_size_and_takes_the_tint_alpha(string name)
    {
        var registry = new SpriteRegistry();
        GameIcons.RegisterAll(registry);
        Assert.True(registry.TryGet(name, out var icon));

        foreach (var rect in new[] { new RectF(10, 20, 12, 12), new RectF(100, 50, 48, 48), new RectF(0, 0, 300, 160) })
        {
            // A new renderer for each rectangle keeps the calls of one size out of the extent of
            // the next.
            var renderer = new HeadlessRenderer { Records = true };
            icon.Draw(renderer, rect, Color.White.WithAlpha(0.5f));

            var side = MathF.Min(rect.Width, rect.Height);
            // The largest centred square. For the 300 by 160 rectangle the side is 160 and the
            // centre (150, 80), so the icon must stay between x 70 and 230.
            var square = new RectF(rect.Center.X - (side / 2), rect.Center.Y - (side / 2), side, side);
            var extent = Extent(renderer.Calls);
            Assert.True(renderer.Calls.Count >= 3, "an icon is more than a blob");
            Assert.DoesNotContain(renderer.Calls, c => c.Kind == DrawKind.Text);
            Assert.InRange(extent.X, square.X - 0.01f, square.Right);
            Assert.InRange(extent.Y, square.Y - 0.01f, square.Bottom);
            Assert.InRange(extent.Right, square.X, square.Right + 0.01f);
            Assert.InRange(extent.Bottom, square.Y, square.Bottom + 0.01f);
            // One direction is enough, so a long thin icon passes: with a side of 48 it must span
            // more than 28.8 units across or down.
            Assert.True(extent.Width > side * 0.6f || extent.Height > side * 0.6f, "the icon fills its square");
            // Only an upper limit: parts may be fainter than the half-transparent tint but not
            // more opaque.
            Assert.All(renderer.Calls, c => Assert.True(c.Color.A <= 0.5f + 1e-6f));
        }
    }

    [Fact]
    public void An_icon_in_an_empty_or_invisible_rectangle_draws_nothing()
    {
        var registry = new SpriteRegistry();
        GameIcons.RegisterAll(registry);
        var renderer = new HeadlessRenderer();

        foreach (var name in registry.Names)
        {
            Assert.True(registry.TryGet(name, out var icon));
            // First a rectangle of zero width, then a good one with a fully transparent tint. The
            // renderer is shared by the whole loop, so the single count at the end covers every
            // icon.
            icon.Draw(renderer, new RectF(5, 5, 0, 40), Color.White);
            icon.Draw(renderer, new RectF(5, 5, 40, 40), Color.Transparent);
        }

        Assert.Equal(0, renderer.DrawCalls);
    }

    /// <summary>How far the drawn shapes reach, all together.</summary>
    private static RectF Extent(List<DrawCall> calls)
    {
        // Min throws on an empty list, so an icon that draws nothing fails here, before the count
        // of calls is checked.
        var left = calls.Min(c => c.Bounds.X);
        var top = calls.Min(c => c.Bounds.Y);
        return new RectF(left, top, calls.Max(c => c.Bounds.Right) - left, calls.Max(c => c.Bounds.Bottom) - top);
    }
}
