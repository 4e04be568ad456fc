using System.Numerics;
using Halvex.Engine.Graphics;
using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.Ui.Icons;

namespace Halvex.Ui.Gallery;

/// <summary>
/// A showroom of the UI toolkit for checking the look by eye: the widgets in their states, the rich-text
/// cases and every icon at several sizes, in three panels under a header. Opened with <c>--scene gallery</c>.
/// </summary>
public static class GalleryScene
{
    public const string Name = "gallery";

    /// <summary>Top of the panels, under the header, in UI units.</summary>
    private const float PanelsTop = 64f;

    /// <summary>Builds the gallery into <paramref name="scene"/>, registering the icons if the engine has no sprites yet.</summary>
    public static GalleryParts Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        if (scene.Context.Extras.Get<SpriteRegistry>() is null)
        {
            var sprites = new SpriteRegistry();
            GameIcons.RegisterAll(sprites);
            scene.Context.Extras.Set(sprites);
        }

        var canvas = UiFactory.Canvas(scene);
        var root = canvas.Owner;
        UiFactory.Image(root, "Background", UiTheme.Background);

        // Composed for the reference width and centred, so wide windows keep the panels together.
        var board = UiFactory.Container(root, "Board");
        board.AnchorMin = new Vector2(0.5f, 0);
        board.AnchorMax = new Vector2(0.5f, 1);
        board.SizeDelta = new Vector2(UiScale.ReferenceResolution.X, 0);
        var title = UiFactory.Label(board.Owner, "Title", "Halvex UI gallery", UiTheme.TextTitle, UiTheme.Accent);
        title.Bold = true;
        title.Transform.Place(Vector2.Zero, new Vector2(24, 12), new Vector2(480, 40));
        var hint = UiFactory.Label(board.Owner, "Hint", "Hover, press and drag anything; nothing here touches a save.", UiTheme.TextSmall, UiTheme.MutedText, TextAlign.Right);
        hint.Transform.Place(new Vector2(1, 0), new Vector2(-24, 20), new Vector2(560, 24));

        var widgets = Section(board.Owner, "Widgets", 16, 400, GalleryWidgets.Spacing);
        var amounts = GalleryWidgets.Build(widgets);
        var richText = Section(board.Owner, "Rich text", 432, 440);
        var (link, status) = GalleryRichText.Build(richText);
        var icons = Section(board.Owner, "Icons", 888, 376);
        GalleryIcons.Build(icons);
        return new GalleryParts([widgets, richText, icons], link, status, amounts);
    }

    /// <summary>A titled panel at <paramref name="left"/> from the top-left, as tall as the reference screen allows; returns its content stack.</summary>
    internal static SceneObject Section(SceneObject root, string title, float left, float width, float spacing = UiTheme.Grid)
    {
        var panel = UiFactory.Panel(root, title);
        panel.Transform.AnchorMin = new Vector2(0, 0);
        panel.Transform.AnchorMax = new Vector2(0, 1);
        panel.Transform.Pivot = Vector2.Zero;
        panel.Transform.AnchoredPosition = new Vector2(left, PanelsTop);
        panel.Transform.SizeDelta = new Vector2(width, -(PanelsTop + 16));

        var heading = UiFactory.Label(panel.Owner, "Heading", title.ToUpperInvariant(), UiTheme.TextSmall, UiTheme.MutedText);
        heading.Bold = true;
        heading.Transform.TopStrip(24, 12, 16, 16);

        var content = UiFactory.Stack(panel.Owner, "Content", StackDirection.Vertical, spacing);
        content.Transform.Fill(16, 44, 16, 16);
        return content.Owner;
    }

    /// <summary>A caption in muted small type, a fixed height in a stack.</summary>
    internal static Label Legend(SceneObject parent, string name, string text)
    {
        var caption = UiFactory.Label(parent, name, text, UiTheme.TextSmall, UiTheme.MutedText);
        caption.Sized(0, 16);
        return caption;
    }
}
