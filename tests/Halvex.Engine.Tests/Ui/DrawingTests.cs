/*
 * Checks what the UI sends to the renderer. Draw builds a canvas on a headless host, runs it and
 * hands back a renderer that has recorded the draw calls of one frame. The tests then compare the
 * order, colour, kind and bounds of those calls, or the depth of the clip stack. Widgets are drawn
 * in the order they were added, parents before children, so an index into Calls stands for a known
 * widget.
 */
using System.Numerics;
using Halvex.Engine.Graphics;
using Halvex.Engine.Hosting;
using Halvex.Engine.Ui;

namespace Halvex.Engine.Tests.Ui;

public sealed class DrawingTests
{
    /// <summary>
    /// Fills exactly the rectangle it is given, so the recorded call reveals which rectangle the
    /// image passed to its sprite.
    /// </summary>
    private sealed class Square : ISprite
    {
        public void Draw(IRenderer renderer, RectF rect, Color tint) => renderer.FillRect(rect, tint);
    }

    /// <summary>
    /// The caller owns the returned host and must dispose it, which the tests do with a using on a
    /// discard-like variable.
    /// </summary>
    private static (HeadlessHost Host, HeadlessRenderer Renderer) Draw(Action<UiCanvas> build)
    {
        var renderer = new HeadlessRenderer(new Vector2(1280, 720)) { Records = true };
        var host = new HeadlessHost(new HeadlessHostOptions { Renderer = renderer });
        host.Context.Extras.Set(new SpriteRegistry());
        host.Context.Extras.Require<SpriteRegistry>().Register("Dollars", new Square());
        host.LoadScene("draw", scene => build(UiFactory.Canvas(scene)));
        host.RunFrames(1);
        // Drops the calls of the first frame, so that Calls holds the second frame alone and its
        // indexes start at the first widget.
        renderer.Calls.Clear();
        host.RunFrames(1);
        return (host, renderer);
    }

    [Fact]
    public void Canvas_groups_multiply_the_opacity_of_everything_below_them()
    {
        var (host, renderer) = Draw(canvas =>
        {
            var outer = UiFactory.Container(canvas.Owner, "Outer");
            outer.Owner.AddComponent(new CanvasGroup { Alpha = 0.5f });
            UiFactory.Image(outer.Owner, "A", Color.White);
            var inner = UiFactory.Container(outer.Owner, "Inner");
            inner.Owner.AddComponent(new CanvasGroup { Alpha = 0.5f });
            UiFactory.Image(inner.Owner, "B", Color.White.WithAlpha(0.8f));
            UiFactory.Label(inner.Owner, "Text", "hi");
            var hidden = UiFactory.Container(canvas.Owner, "Hidden");
            hidden.Owner.AddComponent(new CanvasGroup { Alpha = 0 });
            UiFactory.Image(hidden.Owner, "C", Color.White);
            UiFactory.Image(canvas.Owner, "D", Color.White);
        });
        using var _ = host;

        // A is 0.5 × 1, B is 0.5 × 0.5 × 0.8 = 0.2, and the text is 0.5 × 0.5 = 0.25. C, under a
        // group at zero, gives no call at all, so D comes fourth. Rounding hides float error in
        // the products.
        Assert.Equal([0.5f, 0.2f, 0.25f, 1f], renderer.Calls.Select(c => MathF.Round(c.Color.A, 3)));
        Assert.Equal((DrawKind.Text, "hi"), (renderer.Calls[2].Kind, renderer.Calls[2].Text));
    }

    [Fact]
    public void Fills_draw_part_of_the_image_and_sprites_come_from_the_registry()
    {
        var (host, renderer) = Draw(canvas =>
        {
            var bar = UiFactory.Image(canvas.Owner, "Bar", Color.White);
            bar.Transform.Place(Vector2.Zero, Vector2.Zero, new Vector2(200, 20));
            bar.Fill = ImageFill.Horizontal;
            bar.FillAmount = 0.25f;
            var ring = UiFactory.Image(canvas.Owner, "Ring", Color.White);
            ring.Transform.Place(Vector2.Zero, new Vector2(0, 100), new Vector2(40, 40));
            ring.Fill = ImageFill.Radial;
            ring.FillAmount = 0.5f;
            var icon = UiFactory.Image(canvas.Owner, "Icon", UiTheme.Accent, "Dollars");
            icon.Transform.Place(Vector2.Zero, new Vector2(0, 200), new Vector2(64, 32));
            UiFactory.Image(canvas.Owner, "Missing", Color.White, "NoSuchIcon").Transform.Place(Vector2.Zero, new Vector2(0, 300), new Vector2(10, 10));
        });
        using var _ = host;

        // A quarter of the 200-pixel bar is 50 pixels, filled from the left.
        Assert.Equal(new DrawCall(DrawKind.Rect, new RectF(0, 0, 50, 20), Color.White), renderer.Calls[0]);
        Assert.Equal(DrawKind.Ring, renderer.Calls[1].Kind);
        // Half of a full turn of 360 degrees.
        Assert.Equal(180f, renderer.Calls[1].EndDegrees);
        // The sprite gets the largest centred square of its 64 × 32 image: side 32, moved right by
        // (64 − 32) / 2 = 16.
        Assert.Equal(new DrawCall(DrawKind.Rect, new RectF(16, 200, 32, 32), UiTheme.Accent), renderer.Calls[2]);
        // An unregistered sprite name does not throw: something is still drawn over the image's
        // whole rectangle.
        Assert.Equal(new RectF(0, 300, 10, 10), renderer.Calls[3].Bounds);
    }

    [Fact]
    public void A_scroll_view_clips_its_content_and_pops_what_it_pushed()
    {
        var (host, renderer) = Draw(canvas =>
        {
            var view = UiFactory.ScrollView(canvas.Owner, "View");
            view.Transform.Place(Vector2.Zero, Vector2.Zero, new Vector2(200, 100));
            var field = UiFactory.TextInput(view.Content!.Owner, "Field");
            field.Sized(100, 40);
        });
        using var _ = host;

        // The text field sits inside the scroll view and both clip, hence two levels. A depth of
        // zero afterwards shows that each push had its pop.
        Assert.Equal(2, renderer.MaxClipDepth);
        Assert.Equal(0, renderer.ClipDepth);
    }
}
