/*
 * Draws the status and hint icons as vector shapes on an IconPen, called through the table in
 * GameIcons. Positions and sizes are fractions of the icon's square with y growing downwards, and
 * arc angles start at the top and run clockwise. Shapes are painted in call order, so outlines and
 * bodies come before the details laid on them, and joints are hidden by overlapping pieces or a
 * final dot.
 */
using System.Numerics;
using Halvex.Engine.Graphics;
using Halvex.Engine.Graphics.Icons;

namespace Halvex.Ui.Icons;

/// <summary>Icons of states, answers and hints: battery, heat, clock, lock, check, cross and the pointing hand.</summary>
internal static class StatusIcons
{
    /// <summary>A hand pointing its forefinger up, inviting a tap.</summary>
    public static void Hand(IconPen pen)
    {
        // The corner radius is half the finger's width of 0.17, which rounds its tip fully. The
        // finger runs down to 0.56, well into the palm that starts at 0.4, so the two read as one
        // shape.
        pen.Rect(0.38f, 0.06f, 0.17f, 0.5f, IconPalette.Parchment, 0.085f);
        pen.Rect(0.3f, 0.4f, 0.5f, 0.5f, IconPalette.Parchment, 0.12f);
        pen.Line(0.32f, 0.62f, 0.18f, 0.46f, 0.13f, IconPalette.Parchment);
        // Two darker creases split the top of the palm into folded fingers.
        pen.Line(0.56f, 0.44f, 0.56f, 0.56f, 0.03f, IconPalette.ParchmentDeep);
        pen.Line(0.68f, 0.46f, 0.68f, 0.58f, 0.03f, IconPalette.ParchmentDeep);
        pen.Rect(0.4f, 0.08f, 0.13f, 0.08f, IconPalette.Text, 0.04f);
    }

    /// <summary>A battery on its side, three cells charged.</summary>
    public static void Battery(IconPen pen)
    {
        pen.Outline(0.06f, 0.28f, 0.78f, 0.44f, 0.06f, IconPalette.Text, 0.06f);
        pen.Rect(0.85f, 0.41f, 0.08f, 0.18f, IconPalette.Text, 0.02f);
        for (var i = 0; i < 3; i++)
        {
            // The cells start at x = 0.15, 0.37 and 0.59, with gaps of 0.05 between them.
            pen.Rect(0.15f + (i * 0.22f), 0.37f, 0.17f, 0.26f, IconPalette.Green, 0.02f);
        }
    }

    /// <summary>A thermometer with its amber column and bulb.</summary>
    public static void Heat(IconPen pen)
    {
        pen.Rect(0.4f, 0.08f, 0.2f, 0.66f, IconPalette.Text, 0.1f);
        pen.Circle(0.5f, 0.76f, 0.17f, IconPalette.Text);
        // The amber parts repeat the tube and bulb at a smaller size, leaving a light rim. The
        // column starts at 0.3, below the tube's top at 0.08, so it looks partly filled, and ends
        // inside the bulb so the two join.
        pen.Rect(0.455f, 0.3f, 0.09f, 0.44f, IconPalette.Amber);
        pen.Circle(0.5f, 0.76f, 0.12f, IconPalette.Amber);
        for (var i = 0; i < 3; i++)
        {
            var y = 0.2f + (i * 0.14f);
            pen.Line(0.62f, y, 0.74f, y, 0.04f, IconPalette.Muted);
        }
    }

    /// <summary>A clock face at ten past ten.</summary>
    public static void Clock(IconPen pen)
    {
        pen.Circle(0.5f, 0.5f, 0.44f, IconPalette.Panel);
        pen.Ring(0.5f, 0.5f, 0.37f, 0.45f, IconPalette.Blue);
        // Steps of three hours give four marks, at 12, 3, 6 and 9.
        for (var i = 0; i < 12; i += 3)
        {
            var angle = i * 30f * MathF.PI / 180f;
            // Sine for x and negated cosine for y put hour 0 at the top and go clockwise. For i =
            // 3 the angle is 90 degrees and the mark runs from x = 0.77 to 0.82 at mid-height.
            var direction = new Vector2(MathF.Sin(angle), -MathF.Cos(angle));
            pen.Line(0.5f + (direction.X * 0.27f), 0.5f + (direction.Y * 0.27f), 0.5f + (direction.X * 0.32f), 0.5f + (direction.Y * 0.32f), 0.04f, IconPalette.Muted);
        }

        pen.Line(0.5f, 0.5f, 0.5f, 0.24f, 0.06f, IconPalette.Text);
        pen.Line(0.5f, 0.5f, 0.68f, 0.58f, 0.06f, IconPalette.Text);
        // Drawn last to cover the ends of both hands where they meet.
        pen.Circle(0.5f, 0.5f, 0.05f, IconPalette.Blue);
    }

    /// <summary>A closed padlock with a keyhole.</summary>
    public static void Lock(IconPen pen)
    {
        // The arc from -90 to 90 is the upper half of the ring. Its band is 0.07 thick, the same
        // as the two legs below, which continue it from x = 0.28 and 0.65 down into the body.
        pen.Ring(0.5f, 0.4f, 0.15f, 0.22f, IconPalette.Muted, -90, 90);
        pen.Rect(0.28f, 0.39f, 0.07f, 0.08f, IconPalette.Muted);
        pen.Rect(0.65f, 0.39f, 0.07f, 0.08f, IconPalette.Muted);
        pen.Rect(0.2f, 0.45f, 0.6f, 0.45f, IconPalette.Amber, 0.07f);
        // The disc and the slot under it overlap to form the keyhole, and come after the body so
        // that they stay visible.
        pen.Circle(0.5f, 0.62f, 0.065f, IconPalette.AmberInk);
        pen.Rect(0.475f, 0.64f, 0.05f, 0.13f, IconPalette.AmberInk);
    }

    /// <summary>A green disc with a tick.</summary>
    public static void Check(IconPen pen)
    {
        pen.Circle(0.5f, 0.5f, 0.45f, IconPalette.Green);
        pen.Line(0.28f, 0.52f, 0.44f, 0.68f, 0.1f, IconPalette.GreenInk);
        pen.Line(0.42f, 0.68f, 0.74f, 0.34f, 0.1f, IconPalette.GreenInk);
        // The strokes end at x = 0.44 and 0.42; a dot between them, with a radius of half the
        // stroke, rounds off the corner.
        pen.Circle(0.43f, 0.68f, 0.05f, IconPalette.GreenInk);
    }

    /// <summary>A red disc with a cross.</summary>
    public static void Cross(IconPen pen)
    {
        pen.Circle(0.5f, 0.5f, 0.45f, IconPalette.Red);
        // Both strokes reach 0.18 from the centre along each axis, so the cross stays centred and
        // well inside the disc's radius of 0.45.
        pen.Line(0.32f, 0.32f, 0.68f, 0.68f, 0.1f, Color.White);
        pen.Line(0.68f, 0.32f, 0.32f, 0.68f, 0.1f, Color.White);
    }
}
