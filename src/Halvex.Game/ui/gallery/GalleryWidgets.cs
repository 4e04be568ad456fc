/*
 * Builds the widget panel from top to bottom: each section method adds a caption and then its row
 * or list to the same content stack, so the order of calls in Build is the order on screen. The
 * widgets answer through handlers local to their section, and a GalleryTicker drives the moving
 * fills. Only the buy-amount toggles leave this class, returned by Choices through Build for
 * GalleryParts.
 */
using System.Numerics;
using Halvex.Engine.Graphics;
using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.Ui;

namespace Halvex.Ui.Gallery;

/// <summary>The widget panel of the gallery: buttons, colour states, choices, text entry, fills, fading and a pooled list.</summary>
internal static class GalleryWidgets
{
    /// <summary>
    /// GalleryScene passes this to Section as the gap of the whole stack, so it separates a caption
    /// from its row as well as one case from the next.
    /// </summary>
    public const float Spacing = 6f;
    private const int ListModels = 10_000;

    /// <summary>Builds the widgets' cases; returns the buy-amount toggles of the choices' row.</summary>
    public static IReadOnlyList<Toggle> Build(SceneObject content)
    {
        Buttons(content);
        States(content);
        var amounts = Choices(content);
        Entry(content);
        Fills(content);
        PooledList(content);
        GalleryEffects.Build(content);
        return amounts;
    }

    /// <summary>A row of a fixed height whose children keep their own widths, side by side.</summary>
    internal static SceneObject Row(SceneObject content, string name, float height)
    {
        var row = UiFactory.Stack(content, name, StackDirection.Horizontal, UiTheme.Grid);
        row.StretchChildren = false;
        row.Sized(0, height);
        return row.Owner;
    }

    private static void Buttons(SceneObject content)
    {
        GalleryScene.Legend(content, "ButtonsCaption", "Buttons: accent, plain, not interactable");
        var row = Row(content, "Buttons", 36);
        UiFactory.Button(row, "Buy", "Buy", UiTheme.AccentButtonColors).Sized(112, 36);
        UiFactory.Button(row, "Options", "Options").Sized(112, 36);
        var locked = UiFactory.Button(row, "Locked", "Locked");
        locked.Interactable = false;
        locked.Sized(112, 36);
    }

    private static void States(SceneObject content)
    {
        GalleryScene.Legend(content, "StatesCaption", "Colour set: normal, highlighted, pressed, selected, disabled");
        var row = Row(content, "States", 28);
        // The swatches are plain images coloured from the theme's own set, so the five states
        // stand side by side without hovering or pressing.
        var colors = UiTheme.ButtonColors;
        Swatch(row, "Normal", colors.Normal);
        Swatch(row, "Hover", colors.Highlighted);
        Swatch(row, "Pressed", colors.Pressed);
        Swatch(row, "Selected", colors.Selected);
        Swatch(row, "Disabled", colors.Disabled);
    }

    private static List<Toggle> Choices(SceneObject content)
    {
        GalleryScene.Legend(content, "ChoicesCaption", "Toggle group (one at most) and a slider");
        var row = Row(content, "Choices", 28);
        var group = row.AddComponent(new ToggleGroup { AllowSwitchOff = false });
        var amounts = new List<Toggle>();
        foreach (var amount in new[] { "x1", "x10", "Max" })
        {
            var toggle = UiFactory.Toggle(row, "Buy" + amount, amount, group);
            toggle.Sized(64, 28);
            // Set after the toggle has been given its group, so the row starts with x10 chosen.
            // The list keeps the order x1, x10, Max, which puts the chosen one at index 1.
            toggle.IsOn = amount == "x10";
            amounts.Add(toggle);
        }

        var slider = UiFactory.Slider(row, "Volume", 0.7f);
        slider.Sized(120, 28);
        // The text is written out to match the slider's start of 0.7, because the handler below is
        // attached only after the slider is built; change both together.
        var value = UiFactory.Label(row, "VolumeValue", "70%", UiTheme.TextSmall, UiTheme.MutedText);
        value.Sized(40, 28);
        slider.ValueChanged += v => value.Text = $"{MathF.Round(v * 100)}%";
        return amounts;
    }

    private static void Entry(SceneObject content)
    {
        GalleryScene.Legend(content, "EntryCaption", "Text input: type, paste, Enter submits");
        var row = Row(content, "Entry", 32);
        var input = UiFactory.TextInput(row, "PromoCode", "Promo code", 24);
        input.FontSize = UiTheme.TextSmall;
        input.Sized(200, 32);
        var echo = UiFactory.Label(row, "Submitted", "Nothing submitted", UiTheme.TextSmall, UiTheme.MutedText);
        echo.Overflow = TextOverflow.Ellipsis;
        echo.Sized(160, 32);
        // An empty submission gets its own wording, since a bare "Sent:" would look like a lost
        // text.
        input.Submitted += text => echo.Text = text.Length == 0 ? "Empty code" : "Sent: " + text;
    }

    private static void Fills(SceneObject content)
    {
        GalleryScene.Legend(content, "FillsCaption", "Horizontal and radial fills, a fading canvas group");
        var row = Row(content, "Fills", 32);
        var track = UiFactory.Image(row, "Track", UiTheme.Surface);
        track.CornerRadius = 4;
        track.Sized(128, 12).AnchorMin = new Vector2(0, 0.5f);
        var bar = UiFactory.Image(track.Owner, "Bar", UiTheme.Accent);
        bar.CornerRadius = 4;
        bar.Fill = ImageFill.Horizontal;

        var ring = Disc(row, "Ring", UiTheme.Surface);
        ring.Sized(32, 32);
        var progress = Disc(ring.Owner, "Progress", GameColors.Heat);
        // Added after Progress so that it covers the middle: insets of 7 on a 32-unit disc leave a
        // hole 18 wide and a ring 7 thick. It is painted in the panel colour, not cut out, so
        // another background would show it up.
        Disc(ring.Owner, "Hole", UiTheme.Panel).Transform.Fill(7, 7, 7, 7);

        var fading = UiFactory.Panel(row, "Fading", UiTheme.Surface);
        fading.Sized(184, 32);
        var group = fading.Owner.AddComponent(new CanvasGroup());
        UiFactory.Image(fading.Owner, "Icon", Color.White, "Dollars").Transform.Place(new Vector2(0, 0.5f), new Vector2(8, 0), new Vector2(20, 20));
        UiFactory.Label(fading.Owner, "Label", "Offline: +12.5K", UiTheme.TextSmall, UiTheme.Accent).Transform.Fill(36, 0, 8, 0);

        // The formulas keep each value in range for any game time. The bar swings between 0 and 1
        // about every 7.9 seconds; the ring fills in 4 seconds and restarts, so t = 5 gives 1.25 %
        // 1 = 0.25; the alpha moves between 0.1 and 1, so the group never vanishes entirely.
        row.AddComponent(new GalleryTicker(t =>
        {
            bar.FillAmount = 0.5f + (0.5f * MathF.Sin(t * 0.8f));
            progress.FillAmount = (t * 0.25f) % 1f;
            group.Alpha = 0.55f + (0.45f * MathF.Cos(t * 1.6f));
        }));
    }

    private static void PooledList(SceneObject content)
    {
        GalleryScene.Legend(content, "ListCaption", $"Scroll view over a pooled list of {ListModels:N0} rigs");
        var list = UiFactory.ListView<GalleryRig>(content, "Rigs", GalleryRigRow.Create, 24, 4);
        list.View!.Sized(0, 112);
        // All the models are created here, numbered from 0, while the row adds one for display:
        // the first reads Rig #1 at 1.25K/s, and the eighth shows the same output because it
        // repeats every seven rigs.
        list.AddRange(Enumerable.Range(0, ListModels).Select(i => new GalleryRig(i)));
    }

    /// <summary>A full disc: an image with a radial fill at its whole amount.</summary>
    private static Image Disc(SceneObject parent, string name, Color color)
    {
        var disc = UiFactory.Image(parent, name, color);
        disc.Fill = ImageFill.Radial;
        return disc;
    }

    private static void Swatch(SceneObject row, string name, Color color)
    {
        var swatch = UiFactory.Image(row, name, color);
        swatch.CornerRadius = UiTheme.Corner;
        swatch.Sized(64, 28);
        UiFactory.Label(swatch.Owner, "Label", name, 12, UiTheme.Text, TextAlign.Center);
    }
}
