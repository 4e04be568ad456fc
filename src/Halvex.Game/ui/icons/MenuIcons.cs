/*
 * Draws the menu icons as vector shapes on an IconPen. GameIcons lists these methods under their
 * sprite names and wraps each in a VectorIcon. Coordinates are fractions of the icon's square,
 * with y growing downwards, so a drawing does not depend on the final size. Later shapes cover
 * earlier ones, which makes the order of calls part of each picture.
 */
using System.Numerics;
using Halvex.Engine.Graphics;
using Halvex.Engine.Graphics.Icons;

namespace Halvex.Ui.Icons;

/// <summary>Icons of the menu bar and panels: gift, star, gear, shop cart, quest scroll and terminal prompt.</summary>
internal static class MenuIcons
{
    /// <summary>A violet gift box tied with a gold ribbon.</summary>
    public static void Gift(IconPen pen)
    {
        pen.Rect(0.14f, 0.44f, 0.72f, 0.46f, IconPalette.Violet, 0.04f);
        // The lid starts at 0.3 and ends at 0.46, overlapping the box by 0.02 so no seam shows,
        // and is 0.06 wider on each side.
        pen.Rect(0.08f, 0.3f, 0.84f, 0.16f, IconPalette.VioletLight, 0.04f);
        pen.Rect(0.44f, 0.3f, 0.12f, 0.6f, IconPalette.Gold);
        // The two loops of the bow mirror each other about x = 0.5: 0.24 pairs with 0.76 and 0.26
        // with 0.74. The knot drawn last hides the point where they meet.
        pen.Triangle(new(0.5f, 0.3f), new(0.24f, 0.12f), new(0.26f, 0.3f), IconPalette.Gold);
        pen.Triangle(new(0.5f, 0.3f), new(0.76f, 0.12f), new(0.74f, 0.3f), IconPalette.Gold);
        pen.Circle(0.5f, 0.3f, 0.06f, IconPalette.AmberDeep);
    }

    /// <summary>A gold star.</summary>
    public static void Star(IconPen pen)
    {
        pen.Star(0.5f, 0.54f, 0.47f, 0.2f, IconPalette.Gold);
        // A smaller star of nearly the same proportions, 35% of the way to white, gives the first
        // one a lighter middle.
        pen.Star(0.5f, 0.54f, 0.3f, 0.13f, IconPalette.Gold.Lerp(Color.White, 0.35f));
    }

    /// <summary>A cog of eight teeth around a hub.</summary>
    public static void Gear(IconPen pen)
    {
        const int Teeth = 8;
        // Allocated once outside the loop, since stack memory is released only when the method
        // returns. Each tooth overwrites the four points of the one before.
        Span<Vector2> tooth = stackalloc Vector2[4];
        for (var i = 0; i < Teeth; i++)
        {
            var angle = i * MathF.Tau / Teeth;
            var along = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            // The direction turned by a quarter and scaled to half the tooth's width at its root.
            // For i = 0 the root corners are (0.8, 0.415) and (0.8, 0.585), and the tip narrows to
            // about 0.436 to 0.564 at x = 0.96.
            var across = new Vector2(-along.Y, along.X) * 0.085f;
            var root = new Vector2(0.5f) + (along * 0.3f);
            var tip = new Vector2(0.5f) + (along * 0.46f);
            tooth[0] = root - across;
            tooth[1] = tip - (across * 0.75f);
            tooth[2] = tip + (across * 0.75f);
            tooth[3] = root + across;
            pen.Polygon(tooth, IconPalette.Muted);
        }

        // The radius of 0.33 reaches past the roots at 0.3, so the disc covers the inner ends of
        // the teeth and joins them into one cog.
        pen.Circle(0.5f, 0.5f, 0.33f, IconPalette.Muted);
        pen.Circle(0.5f, 0.5f, 0.13f, IconPalette.Panel);
    }

    /// <summary>A shopping cart in the blue of links and actions.</summary>
    public static void Cart(IconPen pen)
    {
        var blue = IconPalette.Blue;
        pen.Line(0.06f, 0.2f, 0.2f, 0.2f, 0.07f, blue);
        pen.Line(0.2f, 0.2f, 0.3f, 0.66f, 0.07f, blue);
        pen.Polygon([new(0.24f, 0.3f), new(0.92f, 0.3f), new(0.82f, 0.58f), new(0.3f, 0.58f)], blue);
        pen.Line(0.3f, 0.66f, 0.84f, 0.66f, 0.07f, blue);
        pen.Circle(0.36f, 0.8f, 0.08f, blue);
        pen.Circle(0.78f, 0.8f, 0.08f, blue);
        // The bars are painted over the basket and so must follow it. The last one leans inwards
        // to go with the basket's sloping right side.
        pen.Line(0.45f, 0.36f, 0.45f, 0.52f, 0.035f, IconPalette.Panel);
        pen.Line(0.6f, 0.36f, 0.6f, 0.52f, 0.035f, IconPalette.Panel);
        pen.Line(0.75f, 0.36f, 0.73f, 0.52f, 0.035f, IconPalette.Panel);
    }

    /// <summary>A parchment scroll with lines of writing.</summary>
    public static void Quest(IconPen pen)
    {
        pen.Rect(0.2f, 0.14f, 0.6f, 0.72f, IconPalette.Parchment, 0.03f);
        // The rolls cover the top and bottom edges of the sheet and stick out 0.08 on either side.
        pen.Rect(0.12f, 0.08f, 0.76f, 0.12f, IconPalette.ParchmentDeep, 0.06f);
        pen.Rect(0.12f, 0.8f, 0.76f, 0.12f, IconPalette.ParchmentDeep, 0.06f);
        for (var i = 0; i < 4; i++)
        {
            var y = 0.32f + (i * 0.12f);
            // Lines fall at y = 0.32, 0.44, 0.56 and 0.68; the fourth stops at 0.55, like the end
            // of a paragraph.
            pen.Line(0.3f, y, i == 3 ? 0.55f : 0.7f, y, 0.04f, IconPalette.AmberInk);
        }
    }

    /// <summary>A terminal window with a green prompt and cursor.</summary>
    public static void Terminal(IconPen pen)
    {
        pen.Rect(0.04f, 0.12f, 0.92f, 0.76f, IconPalette.Border, 0.08f);
        // The screen starts 0.12 below the top of the frame, leaving a title bar whose middle,
        // 0.18, is where the three dots sit.
        pen.Rect(0.08f, 0.24f, 0.84f, 0.6f, IconPalette.Night, 0.05f);
        pen.Circle(0.13f, 0.18f, 0.025f, IconPalette.Red);
        pen.Circle(0.21f, 0.18f, 0.025f, IconPalette.Amber);
        pen.Circle(0.29f, 0.18f, 0.025f, IconPalette.Green);
        pen.Line(0.2f, 0.4f, 0.36f, 0.53f, 0.07f, IconPalette.Green);
        pen.Line(0.36f, 0.53f, 0.2f, 0.66f, 0.07f, IconPalette.Green);
        pen.Line(0.44f, 0.68f, 0.66f, 0.68f, 0.07f, IconPalette.Green);
    }
}
