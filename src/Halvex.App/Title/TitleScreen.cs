/*
 * Draws the title from state settled once in Start, which builds the version line and looks for a
 * save. Draw works out the whole layout again from the current screen size, so a resized window
 * needs no extra handling. The save line is held as a key and looked up at each draw, so it
 * follows the texts' current language.
 */
using System.Numerics;
using Halvex.Engine.Graphics;
using Halvex.Engine.Scenes;
using Halvex.Localization;
using Halvex.Ui;

namespace Halvex.App.Title;

/// <summary>
/// The title: the product name and a line that tells the truth about the save (a farm waiting, or none
/// found), in the player's language, centred on a panel and scaled with the window.
/// </summary>
internal sealed class TitleScreen : Component, IDrawable
{
    public const string ProductName = "Halvex";
    public const string NoSaveKey = "TITLE_NO_SAVE";
    public const string SaveFoundKey = "TITLE_SAVE_FOUND";

    public required LocalizationSystem texts;

    private static readonly Color BackgroundTop = Color.Hex("#0F141C");
    private static readonly Color BackgroundBottom = Color.Hex("#131B26");
    private static readonly Color Panel = Color.Hex("#18202C");
    private static readonly Color PanelBorder = Color.Hex("#263142");
    private static readonly Color Text = Color.Hex("#E6EDF3");
    private static readonly Color MutedText = Color.Hex("#8B98A9");

    private string versionLine = string.Empty;
    private string saveKey = NoSaveKey;

    /// <summary>The key of the line shown under the name.</summary>
    public string SaveKey => saveKey;

    protected override void Start()
    {
        versionLine = "v" + Context.Platform.Version;
        var save = new SaveFile(Context.Storage, Context.Preferences);
        // A copy counts only when reading it gives something non-empty: null, then empty, then 40
        // long means a save was found. Any stops at the first such copy, and the content is not
        // examined further here.
        saveKey = save.Copies.Any(copy => save.ReadCopy(copy) is { Length: > 0 }) ? SaveFoundKey : NoSaveKey;
    }

    public void Draw(IRenderer renderer)
    {
        ArgumentNullException.ThrowIfNull(renderer);
        var screen = renderer.ScreenSize;
        renderer.FillRectGradient(new RectF(0, 0, screen.X, screen.Y), BackgroundTop, BackgroundBottom);

        // Laid out for 1280×720 and scaled to the window, on the 8-pixel grid of the look.
        var unit = MathF.Max(0.5f, MathF.Min(screen.X / 1280f, screen.Y / 720f));
        // The smaller ratio makes the panel fit both ways: 1920×1080 gives a unit of 1.5 and a
        // panel of 1080×480. Below 640×360 the unit stays at 0.5, so the panel stops shrinking at
        // 360×160.
        var panel = CenteredRect(screen, 720 * unit, 320 * unit);
        renderer.FillRect(panel, Panel, 16 * unit);
        renderer.StrokeRect(panel, PanelBorder, MathF.Max(1, 2 * unit), 16 * unit);

        var titleSize = 112 * unit;
        var lineSize = 32 * unit;
        var titleTop = panel.Y + (56 * unit);
        DrawCentered(renderer, ProductName, panel.Center.X, titleTop, titleSize, GameColors.Money, bold: true);

        var barWidth = 96 * unit;
        // Each top builds on the one above. At 1280×720 the panel starts at 200, the name at 256,
        // the bar at 256 + 112 + 16 = 384 and the save line at 416, ending at 448, inside the
        // panel's bottom edge of 520.
        var barTop = titleTop + titleSize + (16 * unit);
        renderer.FillRect(new RectF(panel.Center.X - (barWidth / 2), barTop, barWidth, 4 * unit), GameColors.Money, 2 * unit);

        DrawCentered(renderer, texts.GetValue(saveKey), panel.Center.X, barTop + (32 * unit), lineSize, Text, bold: false);

        var versionSize = 16 * unit;
        // Measured so that the text ends 16 units from the right edge whatever the version's
        // length.
        var versionWidth = renderer.MeasureText(versionLine, versionSize);
        renderer.DrawText(versionLine, new Vector2(screen.X - versionWidth - (16 * unit), screen.Y - versionSize - (16 * unit)), versionSize, MutedText);
    }

    private static void DrawCentered(IRenderer renderer, string text, float centerX, float top, float size, Color color, bool bold)
    {
        // Size and weight must be those used for drawing, or the text sits off centre.
        var width = renderer.MeasureText(text, size, bold);
        renderer.DrawText(text, new Vector2(centerX - (width / 2), top), size, color, bold);
    }

    /// <summary>
    /// A rectangle larger than the screen gets a negative corner and overhangs both sides equally:
    /// 360 wide on a 320 screen starts at -20.
    /// </summary>
    private static RectF CenteredRect(Vector2 screen, float width, float height) =>
        new((screen.X - width) / 2, (screen.Y - height) / 2, width, height);
}
