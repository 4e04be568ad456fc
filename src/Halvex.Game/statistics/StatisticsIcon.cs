/*
 * Registers a vector icon under Name, the same constant StatisticsMenu passes to its menu entry,
 * so the two cannot drift apart.
 */
using Halvex.Engine.Graphics;
using Halvex.Engine.Graphics.Icons;
using Halvex.Engine.Ui;
using Halvex.Ui;

namespace Halvex.Statistics;

/// <summary>The statistics' picture in the menu bar: three rising bars under a green trend line.</summary>
public static class StatisticsIcon
{
    public const string Name = "statistics";

    public static void Register(SpriteRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        registry.Register(Name, new VectorIcon(Draw));
    }

    private static void Draw(IconPen pen)
    {
        // The three bars differ in top and height but end alike, 0.56 + 0.32 = 0.4 + 0.48 = 0.22 +
        // 0.66 = 0.88, where the base strip begins.
        pen.Rect(0.12f, 0.56f, 0.18f, 0.32f, UiTheme.Info, 0.03f);
        pen.Rect(0.41f, 0.4f, 0.18f, 0.48f, UiTheme.Info, 0.03f);
        pen.Rect(0.7f, 0.22f, 0.18f, 0.66f, UiTheme.Info, 0.03f);
        pen.Line(0.1f, 0.44f, 0.5f, 0.26f, 0.07f, GameColors.Money);
        pen.Line(0.5f, 0.26f, 0.9f, 0.08f, 0.07f, GameColors.Money);
        pen.Rect(0.06f, 0.88f, 0.88f, 0.06f, UiTheme.Text, 0.03f);
    }
}
