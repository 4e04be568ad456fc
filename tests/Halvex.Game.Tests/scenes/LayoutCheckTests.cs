using System.Numerics;
using Halvex.Engine.Hosting;
using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.Game.Tests.TestSupport;

namespace Halvex.Game.Tests.scenes;

/// <summary>
/// The layout check on small screens built to hold one fault each, so a pass of the tour means something: a text
/// cut at the side of a list, one wider than its box, one too small, one leaving the screen and a placeholder
/// cut by its field are each found; a row half scrolled out of its list and a long text in a field are not faults.
/// </summary>
public sealed class LayoutCheckTests
{
    // Forty characters: 396 pixels wide at the body size with the headless font.
    private const string Long = "A caption far too long for where it goes";

    public static TheoryData<string, string?> Cases => new()
    {
        { "fits its list", null },
        { "wider than its list", "is cut by its clip" },
        { "wider than its box", "needs 396×18 in a box of 100×24" },
        { "too small", "is drawn 6.6 pixels tall" },
        { "past the right edge", "leaves the screen" },
        { "a row half scrolled out of its list", null },
        { "a long text in a field", null },
        { "a placeholder longer than its field", "is cut by its clip" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Finds_the_fault_of_each_screen_and_only_it(string screen, string? fault)
    {
        var renderer = new HeadlessRenderer(new Vector2(1280, 720)) { Records = true };
        using var host = new HeadlessHost(new HeadlessHostOptions { Content = new MemoryContent(), Renderer = renderer });
        host.LoadScene("Fixture", scene => Build(scene, screen));
        host.RunFrames(1);
        var faults = LayoutCheck.Faults(host.Scene, renderer);

        if (fault is null)
        {
            Assert.Empty(faults);
        }
        else
        {
            Assert.Contains(faults, found => found.Contains(fault, StringComparison.Ordinal));
        }
    }

    private static void Build(Scene scene, string screen)
    {
        var canvas = UiFactory.Canvas(scene).Owner;
        var list = UiFactory.ScrollView(canvas, "List");
        list.Transform.Place(Vector2.Zero, new Vector2(100, 100), new Vector2(300, 200), Vector2.Zero);
        var content = list.Content!.Owner;
        switch (screen)
        {
            case "fits its list":
                At(UiFactory.Label(content, "Caption", "Fits"), 0, 0, 280);
                break;
            case "wider than its list":
                At(UiFactory.Label(content, "Caption", Long), 0, 0, 600);
                break;
            case "wider than its box":
                At(UiFactory.Label(canvas, "Caption", Long), 500, 400, 100);
                break;
            case "too small":
                At(UiFactory.Label(canvas, "Caption", "Tiny", 8), 500, 400, 200);
                break;
            case "past the right edge":
                At(UiFactory.Label(canvas, "Caption", Long), 1000, 400, 400);
                break;
            case "a row half scrolled out of its list":
                At(UiFactory.Label(content, "Caption", "Half shown"), 0, 188, 280);
                break;
            case "a long text in a field":
                At(UiFactory.TextInput(canvas, "Field"), 500, 400, 200).Owner.GetComponent<TextInput>()!.Text = Long + Long;
                break;
            case "a placeholder longer than its field":
                At(UiFactory.TextInput(canvas, "Field", Long), 500, 400, 200);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(screen), screen, "no such screen");
        }
    }

    private static RectTransform At(UiWidget widget, float x, float y, float width) =>
        widget.Transform.Place(Vector2.Zero, new Vector2(x, y), new Vector2(width, 24), Vector2.Zero);
}
