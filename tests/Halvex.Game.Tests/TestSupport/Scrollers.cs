using Halvex.Engine.Graphics;
using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;

namespace Halvex.Game.Tests.TestSupport;

/// <summary>
/// The clips of a screen that scroll, where a cut text is no fault: a list's viewport cuts the rows above and
/// below it, a text field holding text cuts it at the sides as the caret moves. A field's placeholder must fit.
/// </summary>
public sealed record Scrollers(IReadOnlyCollection<RectF> Lists, IReadOnlyCollection<RectF> Fields)
{
    public static Scrollers Of(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var lists = new List<ScrollView>();
        scene.Root.GetComponentsInChildren(lists, includeInactive: false);
        var fields = new List<TextInput>();
        scene.Root.GetComponentsInChildren(fields, includeInactive: false);
        return new Scrollers(
            [.. lists.Where(l => l.IsActiveAndEnabled).Select(l => l.ClipRect)],
            [.. fields.Where(f => f.IsActiveAndEnabled && f.Text.Length > 0).Select(f => f.Rect)]);
    }

    /// <summary>Whether a text may be cut by <paramref name="clip"/> above and below, and at the sides.</summary>
    public (bool Ends, bool Sides) Cuts(RectF clip) =>
        (Lists.Contains(clip), Fields.Any(field => clip.Y == field.Y && clip.Height == field.Height && clip.X >= field.X && clip.Right <= field.Right));
}
