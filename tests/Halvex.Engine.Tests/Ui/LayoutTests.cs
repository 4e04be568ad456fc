/*
 * Checks the arithmetic that turns anchors, offsets, stacks and the window size into rectangles.
 * Most of it goes through a UiHost, which builds a screen and gives back an element's rectangle by
 * its path; the window scale and the pivot zoom are computed directly. BuildScreen is shared by
 * the two-size test and the resize test, so changing a number there means working out
 * ExpectedRects and the resize result again.
 */
using System.Numerics;
using Halvex.Engine.Graphics;
using Halvex.Engine.Ui;

namespace Halvex.Engine.Tests.Ui;

public sealed class LayoutTests
{
    /// <summary>
    /// The smaller ratio wins, so the whole screen fits: 1024 / 1280 = 0.8 beats 600 / 720 = 0.83.
    /// The last two cases fall outside the bounds and are held to 0.5 and 4.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1f)]
    [InlineData(1024, 600, 0.8f)]
    [InlineData(3840, 2160, 3f)]
    [InlineData(1280, 1024, 1f)]
    [InlineData(100, 100, 0.5f)]
    [InlineData(20000, 20000, 4f)]
    public void The_scale_follows_the_smaller_window_ratio_within_its_bounds(float width, float height, float expected)
    {
        Assert.Equal(expected, UiScale.For(new Vector2(width, height), UiScale.ReferenceResolution, 0.5f, 4f), 3);
    }

    /// <summary>
    /// Rectangles are in window units. At scale 1 the panel sits at (1280 - 400) / 2 = 440 and (720
    /// - 300) / 2 = 210, and B lies one row and one gap below A: 226 + 40 + 8 = 274. At scale 2
    /// sizes, offsets, padding and spacing all double.
    /// </summary>
    public static TheoryData<float, string, RectF> ExpectedRects => new()
    {
        { 1, "Canvas/Header", new RectF(0, 0, 1280, 48) },
        { 1, "Canvas/Panel", new RectF(440, 210, 400, 300) },
        { 1, "Canvas/Panel/Inner", new RectF(448, 218, 384, 284) },
        { 1, "Canvas/Corner", new RectF(1164, 664, 100, 40) },
        { 1, "Canvas/Panel/Inner/Rows/A", new RectF(456, 226, 368, 40) },
        { 1, "Canvas/Panel/Inner/Rows/B", new RectF(456, 274, 368, 40) },
        { 1, "Canvas/Panel/Inner/Bar/Y", new RectF(576, 462, 128, 40) },
        { 2, "Canvas/Header", new RectF(0, 0, 2560, 96) },
        { 2, "Canvas/Panel", new RectF(880, 420, 800, 600) },
        { 2, "Canvas/Panel/Inner", new RectF(896, 436, 768, 568) },
        { 2, "Canvas/Corner", new RectF(2328, 1328, 200, 80) },
        { 2, "Canvas/Panel/Inner/Rows/A", new RectF(912, 452, 736, 80) },
        { 2, "Canvas/Panel/Inner/Rows/B", new RectF(912, 548, 736, 80) },
        { 2, "Canvas/Panel/Inner/Bar/Y", new RectF(1152, 924, 256, 80) },
    };

    [Theory]
    [MemberData(nameof(ExpectedRects))]
    public void Anchors_offsets_and_stacks_give_the_expected_rectangles_at_two_window_sizes(float scale, string path, RectF expected)
    {
        using var ui = new UiHost(BuildScreen, 1280 * scale, 720 * scale);

        var rect = ui.RectOf(path);

        Assert.Equal(expected.X, rect.X, 2);
        Assert.Equal(expected.Y, rect.Y, 2);
        Assert.Equal(expected.Width, rect.Width, 2);
        Assert.Equal(expected.Height, rect.Height, 2);
    }

    [Fact]
    public void Hidden_children_leave_no_gap_and_a_fitted_stack_takes_its_content_length()
    {
        using var ui = new UiHost(canvas =>
        {
            var stack = UiFactory.Stack(canvas.Owner, "List", StackDirection.Vertical, spacing: 10, padding: 5);
            // The strip has no height of its own, so the 80 units expected below can come only
            // from FitContent.
            stack.Transform.TopStrip(0);
            stack.FitContent = true;
            var panels = new List<Image>();
            foreach (var name in new[] { "A", "B", "C" })
            {
                var panel = UiFactory.Panel(stack.Owner, name);
                panel.Sized(0, 30);
                panels.Add(panel);
            }

            // B is hidden after all three were added, so the stack must skip both its 30 units and
            // one gap of 10: C starts at 45, not 85.
            panels[1].Owner.SetActive(false);
        });

        Assert.Equal(5 + 30 + 10 + 30 + 5, ui.RectOf("Canvas/List").Height, 2);
        Assert.Equal(5 + 30 + 10, ui.RectOf("Canvas/List/C").Y, 2);
    }

    [Fact]
    public void Resizing_the_window_lays_the_screen_out_again()
    {
        using var ui = new UiHost(BuildScreen);
        ui.Resize(2560, 1440);

        Assert.Equal(2f, ui.Canvas.Scale);
        Assert.Equal(new RectF(880, 420, 800, 600), ui.RectOf("Canvas/Panel"));
    }

    [Fact]
    public void Local_scale_zooms_around_the_pivot()
    {
        var rt = new RectTransform { LocalScale = 2f };
        // The first argument serves as anchor and pivot. Unscaled, the box covers 45 to 55 on both
        // axes; doubled around its centre at 50 it covers 40 to 60.
        rt.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(10, 10));

        Assert.Equal(new RectF(40, 40, 20, 20), rt.Compute(new RectF(0, 0, 100, 100), 1f));
    }

    private static void BuildScreen(UiCanvas canvas)
    {
        UiFactory.Panel(canvas.Owner, "Header").Transform.TopStrip(48);
        var panel = UiFactory.Panel(canvas.Owner, "Panel");
        panel.Transform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 300));
        var inner = UiFactory.Container(panel.Owner, "Inner").Fill(8, 8, 8, 8);
        var rows = UiFactory.Stack(inner.Owner, "Rows", StackDirection.Vertical, spacing: 8, padding: 8);
        // The width of 0 is not used as given: the vertical stack stretches its rows to its inner
        // width, 384 - 2 * 8 = 368.
        UiFactory.Panel(rows.Owner, "A").Sized(0, 40);
        UiFactory.Panel(rows.Owner, "B").Sized(0, 40);
        var bar = UiFactory.Stack(inner.Owner, "Bar", StackDirection.Horizontal, spacing: 8);
        // The children have no size of their own and share what the gaps leave: (400 - 2 * 8) / 3
        // = 128 each, so Y starts at 440 + 128 + 8 = 576.
        bar.ExpandChildren = true;
        bar.Transform.Place(new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(400, 40));
        foreach (var name in new[] { "X", "Y", "Z" })
        {
            UiFactory.Panel(bar.Owner, name);
        }

        // Anchored at the bottom right, the offset must be negative to move inwards: 1280 - 16 -
        // 100 = 1164.
        UiFactory.Panel(canvas.Owner, "Corner").Transform.Place(Vector2.One, new Vector2(-16, -16), new Vector2(100, 40));
    }
}
