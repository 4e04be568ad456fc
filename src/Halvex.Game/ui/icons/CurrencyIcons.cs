using System.Numerics;
using Halvex.Engine.Graphics;
using Halvex.Engine.Graphics.Icons;

namespace Halvex.Ui.Icons;

/// <summary>The currency icons of the balances: dollars, premium gems, bitcoin, prestige coins and wheel tickets.</summary>
internal static class CurrencyIcons
{
    /// <summary>A green banknote with a dollar sign in its medallion.</summary>
    public static void Dollars(IconPen pen)
    {
        pen.Rect(0.04f, 0.22f, 0.92f, 0.56f, IconPalette.Green, 0.07f);
        pen.Rect(0.1f, 0.28f, 0.8f, 0.44f, IconPalette.GreenDeep, 0.04f);
        pen.Circle(0.5f, 0.5f, 0.19f, IconPalette.Green);
        pen.Circle(0.19f, 0.5f, 0.045f, IconPalette.Green);
        pen.Circle(0.81f, 0.5f, 0.045f, IconPalette.Green);
        DollarSign(pen, 0.5f, 0.5f, 0.27f, IconPalette.GreenInk);
    }

    /// <summary>A violet cut gem, lit from the top left.</summary>
    public static void Premium(IconPen pen)
    {
        ReadOnlySpan<Vector2> outline = [new(0.24f, 0.16f), new(0.76f, 0.16f), new(0.95f, 0.4f), new(0.5f, 0.92f), new(0.05f, 0.4f)];
        ReadOnlySpan<Vector2> crown = [new(0.24f, 0.16f), new(0.76f, 0.16f), new(0.95f, 0.4f), new(0.05f, 0.4f)];
        pen.Polygon(outline, IconPalette.VioletDeep);
        pen.Polygon(crown, IconPalette.Violet);
        pen.Triangle(new(0.3f, 0.4f), new(0.7f, 0.4f), new(0.5f, 0.92f), IconPalette.Violet);
        pen.Triangle(new(0.24f, 0.16f), new(0.5f, 0.16f), new(0.3f, 0.4f), IconPalette.VioletLight);
        pen.Line(0.05f, 0.4f, 0.95f, 0.4f, 0.025f, IconPalette.VioletLight);
        pen.Circle(0.36f, 0.26f, 0.035f, Color.White);
    }

    /// <summary>An amber coin with the B of bitcoin and its two strokes.</summary>
    public static void Bitcoin(IconPen pen)
    {
        Coin(pen, IconPalette.Amber, IconPalette.AmberDeep);
        var ink = IconPalette.AmberInk;
        pen.Line(0.4f, 0.28f, 0.4f, 0.72f, 0.07f, ink);
        pen.Line(0.34f, 0.28f, 0.53f, 0.28f, 0.06f, ink);
        pen.Line(0.37f, 0.49f, 0.55f, 0.49f, 0.06f, ink);
        pen.Line(0.34f, 0.72f, 0.56f, 0.72f, 0.06f, ink);
        pen.Ring(0.53f, 0.385f, 0.075f, 0.135f, ink, 0, 180);
        pen.Ring(0.55f, 0.605f, 0.085f, 0.145f, ink, 0, 180);
        pen.Line(0.45f, 0.19f, 0.45f, 0.28f, 0.05f, ink);
        pen.Line(0.54f, 0.19f, 0.54f, 0.28f, 0.05f, ink);
        pen.Line(0.45f, 0.72f, 0.45f, 0.81f, 0.05f, ink);
        pen.Line(0.54f, 0.72f, 0.54f, 0.81f, 0.05f, ink);
    }

    /// <summary>A gold-rimmed violet coin bearing a gold star.</summary>
    public static void PrestigeCoins(IconPen pen)
    {
        pen.Circle(0.5f, 0.5f, 0.47f, IconPalette.Gold);
        pen.Circle(0.5f, 0.5f, 0.39f, IconPalette.VioletDeep);
        pen.Ring(0.5f, 0.5f, 0.33f, 0.36f, IconPalette.Violet);
        pen.Star(0.5f, 0.52f, 0.27f, 0.11f, IconPalette.Gold);
    }

    /// <summary>A pink ticket with notched sides, a small wheel and a tear-off stub.</summary>
    public static void WheelTicket(IconPen pen)
    {
        pen.Rect(0.06f, 0.24f, 0.88f, 0.52f, IconPalette.Pink, 0.06f);
        pen.Circle(0.06f, 0.5f, 0.06f, IconPalette.Panel);
        pen.Circle(0.94f, 0.5f, 0.06f, IconPalette.Panel);
        for (var i = 0; i < 5; i++)
        {
            var y = 0.29f + (i * 0.1f);
            pen.Line(0.7f, y, 0.7f, y + 0.05f, 0.03f, IconPalette.Panel);
        }

        pen.Ring(0.39f, 0.5f, 0.11f, 0.16f, IconPalette.Panel);
        pen.Line(0.39f, 0.36f, 0.39f, 0.64f, 0.03f, IconPalette.Panel);
        pen.Line(0.25f, 0.5f, 0.53f, 0.5f, 0.03f, IconPalette.Panel);
        pen.Circle(0.39f, 0.5f, 0.04f, IconPalette.Panel);
        pen.Star(0.84f, 0.5f, 0.08f, 0.035f, IconPalette.Panel);
    }

    /// <summary>A coin: rim, face and a thin inner ring.</summary>
    internal static void Coin(IconPen pen, Color rim, Color face)
    {
        pen.Circle(0.5f, 0.5f, 0.47f, rim);
        pen.Circle(0.5f, 0.5f, 0.39f, face);
        pen.Ring(0.5f, 0.5f, 0.39f, 0.42f, rim.Lerp(Color.White, 0.35f));
    }

    /// <summary>A dollar sign of <paramref name="height"/> units centred on (x, y): two bowls of an S and the bar.</summary>
    private static void DollarSign(IconPen pen, float x, float y, float height, Color ink)
    {
        var bowl = height * 0.26f;
        var stroke = height * 0.16f;
        pen.Ring(x, y - (bowl * 0.95f), bowl - stroke, bowl, ink, -180, 60);
        pen.Ring(x, y + (bowl * 0.95f), bowl - stroke, bowl, ink, 0, 240);
        pen.Line(x, y - (height / 2), x, y + (height / 2), stroke * 0.8f, ink);
    }
}
