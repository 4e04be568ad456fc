/*
 * Draws a fixed set of bonus pictures from vector shapes and hands them to the sprite registry
 * under string names. Register passes the Icons table to OwnedIcons; each row joins a name, a
 * shape method and an accent colour, so several names can reuse one shape. Coordinates are
 * fractions of the picture, 0 to 1 on both axes. Inside a shape, later calls paint over earlier
 * ones, so their order is part of the drawing.
 */
using Halvex.Engine.Graphics;
using Halvex.Engine.Graphics.Icons;
using Halvex.Engine.Ui;
using Halvex.Ui;

using static Halvex.Scenes.OwnedIcons;

namespace Halvex.Scenes;

/// <summary>
/// The pictures of the bonuses, drawn by code: timed boosts, the shop's immediate effects and the
/// rechargeable powers of the mining button, each in its own colour ("name") and in grey ("name_off").
/// </summary>
public static class BonusIcons
{
    /// <summary>
    /// The colours stay above Icons: static fields initialise in textual order, and the table reads
    /// them while it is built. Below it, the rows would get default values.
    /// </summary>
    private static readonly Color Green = GameColors.Money;
    private static readonly Color Violet = GameColors.Premium;
    private static readonly Color Amber = GameColors.Heat;
    private static readonly Color Blue = UiTheme.Info;
    private static readonly Color Ice = Color.Hex("#DCEBFF");

    private static readonly (string Name, Action<IconPen, Color> Shape, Color Accent)[] Icons =
    [
        ("bonus_overclock", Bolt, Green),
        ("bonus_turbo", Bolt, Amber),
        ("bonus_surge", Bolt, Violet),
        ("bonus_empire", RisingCoin, Amber),
        ("bonus_empire_gold", RisingCoin, Violet),
        ("bonus_tickets", Ticket, Blue),
        ("bonus_timelaps", Hourglass, Green),
        ("bonus_prestige", RisingCoin, Blue),
        ("rb_cooling", Snowflake, Ice),
        ("rb_autoclick", Cursor, Green),
        ("rb_double_click", DoubleTap, Amber),
        ("rb_critical", CriticalStar, Violet),
        ("rb_speed", FastForward, Blue),
    ];

    public static void Register(SpriteRegistry registry) => OwnedIcons.Register(registry, Icons);

    private static void Bolt(IconPen pen, Color accent)
    {
        pen.Circle(0.5f, 0.5f, 0.44f, Body);
        pen.Triangle(new(0.6f, 0.1f), new(0.26f, 0.56f), new(0.58f, 0.52f), accent);
        // This is the first triangle turned half a circle about the centre: (0.6, 0.1) becomes
        // (0.4, 0.9). Move a corner of one and the other must follow.
        pen.Triangle(new(0.42f, 0.48f), new(0.74f, 0.44f), new(0.4f, 0.9f), accent);
    }

    private static void RisingCoin(IconPen pen, Color accent)
    {
        pen.Circle(0.42f, 0.58f, 0.32f, accent);
        pen.Ring(0.42f, 0.58f, 0.2f, 0.26f, Body);
        pen.Triangle(new(0.62f, 0.3f), new(0.78f, 0.08f), new(0.94f, 0.3f), Light);
        pen.Rect(0.74f, 0.28f, 0.08f, 0.22f, Light);
    }

    private static void Ticket(IconPen pen, Color accent)
    {
        pen.Rect(0.1f, 0.26f, 0.8f, 0.48f, accent, 0.06f);
        // The notches sit on the ticket's side edges, x 0.1 and 0.1 + 0.8 = 0.9, and are painted
        // in Body, not cut out.
        pen.Circle(0.1f, 0.5f, 0.08f, Body);
        pen.Circle(0.9f, 0.5f, 0.08f, Body);
        pen.Line(0.36f, 0.3f, 0.36f, 0.7f, 0.03f, Body);
        pen.Star(0.62f, 0.5f, 0.14f, 0.06f, Light);
    }

    private static void Hourglass(IconPen pen, Color accent)
    {
        pen.Rect(0.22f, 0.08f, 0.56f, 0.08f, Light, 0.02f);
        pen.Rect(0.22f, 0.84f, 0.56f, 0.08f, Light, 0.02f);
        // The two glass tips reach past each other, 0.52 against 0.48, which joins the halves; the
        // Body triangles stop at 0.46 and 0.54, so the neck stays visible.
        pen.Triangle(new(0.26f, 0.16f), new(0.74f, 0.16f), new(0.5f, 0.52f), Light);
        pen.Triangle(new(0.26f, 0.84f), new(0.74f, 0.84f), new(0.5f, 0.48f), Light);
        pen.Triangle(new(0.32f, 0.19f), new(0.68f, 0.19f), new(0.5f, 0.46f), Body);
        pen.Triangle(new(0.32f, 0.81f), new(0.68f, 0.81f), new(0.5f, 0.54f), Body);
        pen.Triangle(new(0.36f, 0.84f), new(0.64f, 0.84f), new(0.5f, 0.62f), accent);
        pen.Triangle(new(0.4f, 0.24f), new(0.6f, 0.24f), new(0.5f, 0.4f), accent);
    }

    private static void Snowflake(IconPen pen, Color accent)
    {
        pen.Circle(0.5f, 0.5f, 0.44f, Body);
        pen.Line(0.5f, 0.14f, 0.5f, 0.86f, 0.06f, accent);
        // Each diagonal arm goes 0.31 across and 0.18 down from the centre, about 0.36 long like
        // the vertical one, which gives six equal arms roughly 60° apart.
        pen.Line(0.19f, 0.32f, 0.81f, 0.68f, 0.06f, accent);
        pen.Line(0.19f, 0.68f, 0.81f, 0.32f, 0.06f, accent);
        pen.Circle(0.5f, 0.5f, 0.08f, Light);
    }

    private static void Cursor(IconPen pen, Color accent)
    {
        pen.Circle(0.5f, 0.5f, 0.44f, Body);
        pen.Triangle(new(0.32f, 0.16f), new(0.32f, 0.76f), new(0.74f, 0.58f), accent);
        pen.Line(0.48f, 0.6f, 0.62f, 0.86f, 0.1f, accent);
    }

    private static void DoubleTap(IconPen pen, Color accent)
    {
        pen.Circle(0.5f, 0.5f, 0.44f, Body);
        pen.Ring(0.5f, 0.5f, 0.26f, 0.32f, accent);
        pen.Circle(0.5f, 0.5f, 0.16f, accent);
        pen.Rect(0.62f, 0.08f, 0.3f, 0.2f, Light, 0.05f);
    }

    private static void CriticalStar(IconPen pen, Color accent)
    {
        pen.Circle(0.5f, 0.5f, 0.44f, Body);
        pen.Star(0.5f, 0.52f, 0.36f, 0.16f, accent);
        // The outer radius 0.14 is below the big star's inner radius 0.16, so the highlight stays
        // inside the accent colour.
        pen.Star(0.5f, 0.52f, 0.14f, 0.06f, Light);
    }

    private static void FastForward(IconPen pen, Color accent)
    {
        pen.Circle(0.5f, 0.5f, 0.44f, Body);
        pen.Triangle(new(0.2f, 0.28f), new(0.5f, 0.5f), new(0.2f, 0.72f), accent);
        pen.Triangle(new(0.5f, 0.28f), new(0.8f, 0.5f), new(0.5f, 0.72f), accent);
    }
}
