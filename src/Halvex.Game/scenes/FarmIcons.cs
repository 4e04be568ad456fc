/*
 * Draws the building pictures from a few parameterised shapes and registers them by name. Register
 * hands the Icons table to OwnedIcons, where each row couples a sprite name with a shape method
 * and the accent that tells buildings of the same shape apart. The shapes work in fractions of the
 * picture, and a later call covers an earlier one.
 */
using Halvex.Engine.Graphics;
using Halvex.Engine.Graphics.Icons;
using Halvex.Ui;
using static Halvex.Scenes.OwnedIcons;

namespace Halvex.Scenes;

/// <summary>
/// The pictures of the buildings, drawn by code: one shape per kind of machine, in the building's own
/// colour once owned ("name") and in grey while none is owned ("name_off").
/// </summary>
public static class FarmIcons
{
    private static readonly (string Name, Action<IconPen, Color> Shape, Color Accent)[] Icons =
    [
        ("usb_stick", Stick, GameColors.Money),
        ("old_laptop", Laptop, Color.Hex("#8B98A9")),
        ("gaming_pc", Tower, Color.Hex("#FF6FB5")),
        ("gpu_rig", Rig, GameColors.Money),
        ("asic_box", Chip, Color.Hex("#FFB020")),
        ("server_rack", Tower, Color.Hex("#4DA3FF")),
        ("container_farm", Hall, Color.Hex("#FF4D4D")),
        ("warehouse", Hall, Color.Hex("#B89B5E")),
        ("hydro_dam", Hall, Color.Hex("#4DA3FF")),
        ("arctic_datacenter", Hall, Color.Hex("#DCEBFF")),
        ("geothermal", Hall, Color.Hex("#FFB020")),
        ("orbital_miner", Orbit, Color.Hex("#B07CFF")),
        ("quantum_core", Chip, Color.Hex("#B07CFF")),
        ("lunar_base", Orbit, Color.Hex("#E9D8A6")),
        ("dyson_swarm", Orbit, Color.Hex("#FFD866")),
        ("black_hole", Orbit, Color.Hex("#6B3FD0")),
        ("multiverse_node", Chip, GameColors.Money),
    ];

    public static void Register(SpriteRegistry registry) => OwnedIcons.Register(registry, Icons);

    private static void Stick(IconPen pen, Color accent)
    {
        pen.Rect(0.3f, 0.08f, 0.4f, 0.2f, Light, 0.03f);
        // The case starts at y 0.26 while the plug ends at 0.28, so the overlap hides the seam.
        pen.Rect(0.22f, 0.26f, 0.56f, 0.66f, Body, 0.1f);
        pen.Rect(0.34f, 0.4f, 0.32f, 0.06f, accent, 0.02f);
        pen.Circle(0.5f, 0.72f, 0.07f, accent);
    }

    private static void Laptop(IconPen pen, Color accent)
    {
        pen.Rect(0.18f, 0.2f, 0.64f, 0.44f, Body, 0.04f);
        // The screen is the lid inset by 0.06 on each side: 0.18 + 0.06 = 0.24, and 0.64 - 0.12 =
        // 0.52.
        pen.Rect(0.24f, 0.26f, 0.52f, 0.32f, accent, 0.02f);
        pen.Rect(0.08f, 0.66f, 0.84f, 0.1f, Light, 0.04f);
    }

    private static void Tower(IconPen pen, Color accent)
    {
        pen.Rect(0.26f, 0.08f, 0.48f, 0.84f, Body, 0.06f);
        for (var i = 0; i < 4; i++)
        {
            // Rows start at 0.18, 0.36, 0.54 and 0.72; the last bar ends at 0.80, inside the case
            // that ends at 0.92. A fifth row would stick out.
            var y = 0.18f + (i * 0.18f);
            pen.Rect(0.34f, y, 0.26f, 0.08f, Light, 0.02f);
            pen.Circle(0.66f, y + 0.04f, 0.03f, accent);
        }
    }

    private static void Rig(IconPen pen, Color accent)
    {
        pen.Rect(0.08f, 0.76f, 0.84f, 0.08f, Light, 0.02f);
        for (var i = 0; i < 3; i++)
        {
            // Cards start at 0.14, 0.40 and 0.66 with gaps of 0.06, and their lower edge, 0.2 +
            // 0.56 = 0.76, rests on the shelf.
            var x = 0.14f + (i * 0.26f);
            pen.Rect(x, 0.2f, 0.2f, 0.56f, Body, 0.04f);
            pen.Ring(x + 0.1f, 0.4f, 0.03f, 0.08f, accent);
            pen.Ring(x + 0.1f, 0.6f, 0.03f, 0.08f, accent);
        }
    }

    private static void Chip(IconPen pen, Color accent)
    {
        for (var i = 0; i < 4; i++)
        {
            // The lines run right across the picture at 0.26, 0.42, 0.58 and 0.74; the package
            // drawn afterwards covers their middle, leaving pins 0.1 long on each side.
            var t = 0.26f + (i * 0.16f);
            pen.Line(t, 0.08f, t, 0.92f, 0.05f, Light);
            pen.Line(0.08f, t, 0.92f, t, 0.05f, Light);
        }

        pen.Rect(0.18f, 0.18f, 0.64f, 0.64f, Body, 0.08f);
        pen.Rect(0.32f, 0.32f, 0.36f, 0.36f, accent, 0.06f);
    }

    private static void Hall(IconPen pen, Color accent)
    {
        pen.Triangle(new(0.06f, 0.4f), new(0.5f, 0.12f), new(0.94f, 0.4f), Light);
        pen.Rect(0.12f, 0.4f, 0.76f, 0.5f, Body, 0.03f);
        for (var i = 0; i < 3; i++)
        {
            // Openings start at 0.2, 0.42 and 0.64 and the last ends at 0.8, which leaves 0.08 of
            // wall at both ends.
            pen.Rect(0.2f + (i * 0.22f), 0.5f, 0.16f, 0.3f, accent, 0.02f);
        }
    }

    private static void Orbit(IconPen pen, Color accent)
    {
        pen.Ring(0.5f, 0.5f, 0.36f, 0.42f, Light, 20, 340);
        pen.Circle(0.5f, 0.5f, 0.24f, accent);
        // The small disc is centred 0.42 from the middle, on the ring's outer edge.
        pen.Circle(0.5f, 0.08f, 0.07f, Light);
        pen.Rect(0.4f, 0.44f, 0.2f, 0.12f, Body, 0.02f);
    }
}
