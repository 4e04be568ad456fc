/*
 * Describes each upgrade picture as a drawing method plus an accent colour, and Register hands the
 * whole table to OwnedIcons. Shapes are placed in fractions of the icon's size, and later shapes
 * cover earlier ones, so the order of the pen calls matters.
 */
using Halvex.Engine.Graphics;
using Halvex.Engine.Graphics.Icons;
using Halvex.Ui;
using static Halvex.Scenes.OwnedIcons;

namespace Halvex.Shop;

/// <summary>
/// The pictures of the upgrades, drawn by code: one per kind of effect, in colour once a level is bought
/// ("name") and in grey before ("name_off").
/// </summary>
public static class UpgradeIcons
{
    /// <summary>
    /// The names are lookup keys; ShopRowFactory asks for "upgrade_yield" by its text.
    /// </summary>
    private static readonly (string Name, Action<IconPen, Color> Shape, Color Accent)[] Icons =
    [
        ("upgrade_yield", Yield, GameColors.Money),
        ("upgrade_crypto", Crypto, Color.Hex("#FFB020")),
        ("upgrade_discount", Discount, Color.Hex("#4DA3FF")),
        ("upgrade_critical", Critical, Color.Hex("#FF4D4D")),
        ("upgrade_offline", Offline, Color.Hex("#B07CFF")),
    ];

    public static void Register(SpriteRegistry registry) => Scenes.OwnedIcons.Register(registry, Icons);

    private static void Yield(IconPen pen, Color accent)
    {
        pen.Circle(0.5f, 0.5f, 0.44f, Body);
        pen.Triangle(new(0.5f, 0.14f), new(0.8f, 0.48f), new(0.2f, 0.48f), accent);
        // The shaft starts at 0.46, slightly inside the arrowhead's base at 0.48, so no seam
        // shows.
        pen.Rect(0.4f, 0.46f, 0.2f, 0.36f, accent, 0.03f);
    }

    private static void Crypto(IconPen pen, Color accent)
    {
        pen.Circle(0.5f, 0.5f, 0.42f, accent);
        // Covers the middle of the accent circle and leaves a ring 0.42 - 0.32 = 0.1 wide.
        pen.Circle(0.5f, 0.5f, 0.32f, Body);
        pen.Triangle(new(0.5f, 0.26f), new(0.7f, 0.5f), new(0.3f, 0.5f), accent);
        pen.Rect(0.43f, 0.48f, 0.14f, 0.24f, accent, 0.02f);
    }

    private static void Discount(IconPen pen, Color accent)
    {
        pen.Polygon([new(0.1f, 0.5f), new(0.36f, 0.18f), new(0.9f, 0.18f), new(0.9f, 0.82f), new(0.36f, 0.82f)], accent);
        pen.Circle(0.34f, 0.5f, 0.07f, Body);
        // This line and the two dots after it form a percent sign on the tag.
        pen.Line(0.5f, 0.7f, 0.76f, 0.3f, 0.05f, Body);
        pen.Circle(0.52f, 0.34f, 0.05f, Body);
        pen.Circle(0.74f, 0.66f, 0.05f, Body);
    }

    private static void Critical(IconPen pen, Color accent)
    {
        pen.Star(0.5f, 0.5f, 0.46f, 0.2f, accent);
        pen.Circle(0.5f, 0.5f, 0.1f, Light);
    }

    private static void Offline(IconPen pen, Color accent)
    {
        pen.Rect(0.14f, 0.26f, 0.64f, 0.48f, Body, 0.06f);
        // The terminal starts where the battery's case ends, at 0.14 + 0.64 = 0.78.
        pen.Rect(0.78f, 0.4f, 0.08f, 0.2f, Light, 0.02f);
        pen.Rect(0.2f, 0.32f, 0.34f, 0.36f, accent, 0.03f);
        pen.Line(0.62f, 0.36f, 0.62f, 0.64f, 0.04f, Light);
    }
}
