using System.Numerics;
using Halvex.Engine.Graphics;
using Halvex.Engine.Graphics.Icons;
using Halvex.Engine.Ui;

namespace Halvex.Scenes;

/// <summary>The game's logo, drawn by code: a neon hexagon chip with an H on it and a light at each corner.</summary>
public static class TitleLogo
{
    public const string IconName = "halvex_logo";

    private static readonly Vector2[] Outer = Hexagon(0.47f);
    private static readonly Vector2[] Inner = Hexagon(0.4f);

    public static void Register(SpriteRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        registry.Register(IconName, new VectorIcon(Draw));
    }

    private static void Draw(IconPen pen)
    {
        pen.Polygon(Outer, UiTheme.Accent);
        pen.Polygon(Inner, UiTheme.Panel);
        pen.Rect(0.35f, 0.31f, 0.09f, 0.38f, UiTheme.Accent, 0.02f);
        pen.Rect(0.56f, 0.31f, 0.09f, 0.38f, UiTheme.Accent, 0.02f);
        pen.Rect(0.35f, 0.455f, 0.3f, 0.09f, UiTheme.Accent, 0.02f);
        foreach (var corner in Outer)
        {
            pen.Circle(corner.X, corner.Y, 0.035f, UiTheme.Text);
        }
    }

    // Pointy top, centred in the unit square.
    private static Vector2[] Hexagon(float radius)
    {
        var points = new Vector2[6];
        for (var i = 0; i < points.Length; i++)
        {
            var angle = (-90f + (i * 60f)) * MathF.PI / 180f;
            points[i] = new Vector2(0.5f + (MathF.Cos(angle) * radius), 0.5f + (MathF.Sin(angle) * radius));
        }

        return points;
    }
}
