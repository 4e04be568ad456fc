/*
 * Fills one panel with four demo sections, stacked under the given content object in the order
 * Build calls them. Each section adds a caption and then its sample widgets, so the call order
 * sets the order of the children. Fills and Fading also attach a GalleryTicker whose lambda
 * captures the widgets it animates. The tickers pass total game time, so the animations are
 * functions of that time and stand still while the time scale is 0.
 */
using System.Numerics;
using Halvex.Engine.Graphics;
using Halvex.Engine.Scenes;

namespace Halvex.Engine.Ui.Gallery;

/// <summary>The widget panel of the gallery: buttons and their colour states, fills and a fading group.</summary>
internal static class GalleryWidgets
{
    public static void Build(SceneObject content)
    {
        Buttons(content);
        States(content);
        Fills(content);
        Fading(content);
    }

    private static void Buttons(SceneObject content)
    {
        GalleryScene.Caption(content, "ButtonsCaption", "Buttons: accent, plain, not interactable");
        var row = HorizontalRow(content, "Buttons", UiTheme.ControlHeight);
        UiFactory.Button(row, "Buy", "Buy", UiTheme.AccentButtonColors).Sized(112, UiTheme.ControlHeight);
        UiFactory.Button(row, "Options", "Options").Sized(112, UiTheme.ControlHeight);
        var locked = UiFactory.Button(row, "Locked", "Locked");
        locked.Interactable = false;
        locked.Sized(112, UiTheme.ControlHeight);
    }

    private static void States(SceneObject content)
    {
        GalleryScene.Caption(content, "StatesCaption", "Colour set: normal, highlighted, pressed, selected, disabled");
        var row = HorizontalRow(content, "States", 32);
        // Swatches take the raw state colours and not ButtonColors.For, so ColorMultiplier has no
        // effect on what is shown here.
        var colors = UiTheme.ButtonColors;
        Swatch(row, "Normal", colors.Normal);
        Swatch(row, "Hover", colors.Highlighted);
        Swatch(row, "Pressed", colors.Pressed);
        Swatch(row, "Selected", colors.Selected);
        Swatch(row, "Disabled", colors.Disabled);
    }

    private static void Fills(SceneObject content)
    {
        GalleryScene.Caption(content, "FillsCaption", "Image fills: horizontal and radial");
        var row = HorizontalRow(content, "Fills", 40);
        var bar = UiFactory.Image(row, "Track", UiTheme.Surface);
        bar.CornerRadius = 4;
        bar.Sized(272, 16).AnchorMin = new Vector2(0, 0.5f);
        // Reuses the variable that held the track. The lambda below captures the variable itself,
        // so it drives this inner bar while the track stays full.
        bar = UiFactory.Image(bar.Owner, "Bar", UiTheme.Money);
        bar.CornerRadius = 4;
        bar.Fill = ImageFill.Horizontal;
        var track = Disc(row, "Ring", UiTheme.Surface);
        track.Sized(40, 40);
        var ring = Disc(track.Owner, "Progress", UiTheme.Heat);
        // Radial fills are solid pies from the centre, so this panel-coloured disc covers the
        // middle to make the progress look like a ring.
        Disc(track.Owner, "Hole", UiTheme.Panel).Transform.Fill(8, 8, 8, 8);
        row.AddComponent(new GalleryTicker(t =>
        {
            // The sine is mapped from -1 … 1 to 0 … 1; one cycle takes 2π / 0.8, about 7.9
            // seconds.
            bar.FillAmount = 0.5f + (0.5f * MathF.Sin(t * 0.8f));
            // One turn takes 4 seconds, then restarts at empty: t = 5 gives 1.25 % 1 = 0.25.
            ring.FillAmount = t * 0.25f % 1f;
        }));
    }

    private static void Fading(SceneObject content)
    {
        GalleryScene.Caption(content, "FadingCaption", "Canvas group fading in and out");
        var panel = UiFactory.Panel(content, "Fading", UiTheme.Surface);
        panel.Sized(0, 40);
        var group = panel.Owner.AddComponent(new CanvasGroup());
        var icon = UiFactory.Image(panel.Owner, "Icon", Color.White, "Dollars");
        icon.Transform.Place(new Vector2(0, 0.5f), new Vector2(12, 0), new Vector2(24, 24));
        var label = UiFactory.Label(panel.Owner, "Label", "Offline earnings: 12.5K", UiTheme.TextBody, UiTheme.Money);
        label.Transform.Fill(48, 0, 12, 0);
        // Alpha swings between 0.1 and 1, starting from 1 at t = 0, so the group never reaches
        // opacity 0.
        panel.Owner.AddComponent(new GalleryTicker(t => group.Alpha = 0.55f + (0.45f * MathF.Cos(t * 1.6f))));
    }

    /// <summary>A full disc: an image with a radial fill at its whole amount.</summary>
    private static Image Disc(SceneObject parent, string name, Color color)
    {
        var disc = UiFactory.Image(parent, name, color);
        // A radial fill ignores corner radius and sprite; its radius is half the shorter side, so
        // 40 by 40 gives 20.
        disc.Fill = ImageFill.Radial;
        return disc;
    }

    private static void Swatch(SceneObject row, string name, Color color)
    {
        var swatch = UiFactory.Image(row, name, color);
        swatch.CornerRadius = UiTheme.Corner;
        swatch.Sized(68, 32);
        UiFactory.Label(swatch.Owner, "Label", name, 12, UiTheme.Text, TextAlign.Center);
    }

    /// <summary>
    /// Returns the stack's object, since callers parent widgets to it and Fills hangs its ticker
    /// there.
    /// </summary>
    private static SceneObject HorizontalRow(SceneObject content, string name, float height)
    {
        var row = UiFactory.Stack(content, name, StackDirection.Horizontal, UiTheme.Grid);
        row.StretchChildren = false;
        row.Sized(0, height);
        return row.Owner;
    }
}
