using Halvex.Engine.Graphics;
using Halvex.Engine.Ui;
using Halvex.Ui;

namespace Halvex.Scenes.Floor;

/// <summary>
/// The status lights on a rack's front, two columns of four: one lit for the first machine and more as the count
/// grows; each lit light blinks at its own pace, on the game clock, so a paused game's room stands still.
/// </summary>
public sealed class RackLights : UiWidget, IDrawable
{
    public const int Count = 8;
    public const float Side = 5f;
    public const float Spacing = 3f;
    public const float Width = (2 * Side) + Spacing;
    public const float Height = (4 * Side) + (3 * Spacing);

    // Share of its blink a lit light stays on.
    private const double OnShare = 0.75;

    // The counts at which one more light comes on: a new farm's first machines, a mid-game farm's tens, a late one's hundreds.
    private static readonly int[] Steps = [1, 5, 10, 25, 50, 100, 200, 400];

    private static readonly Color Off = UiTheme.Border;
    private static readonly Color Blinked = GameColors.Money.WithAlpha(0.35f);

    /// <summary>Lights lit, 0 … <see cref="Count"/>.</summary>
    public int Lit { get; set; }

    /// <summary>Sets this rack's lights apart from its neighbours' (the rack's place in the shop).</summary>
    public int Seed { get; set; }

    /// <summary>Lights lit for <paramref name="machines"/> machines: one more at each of <see cref="Steps"/>.</summary>
    public static int LitFor(int machines)
    {
        var lit = 0;
        while (lit < Steps.Length && machines >= Steps[lit])
        {
            lit++;
        }

        return lit;
    }

    // Whether a lit light shines at this game time, or is between two blinks.
    private static bool Shines(int seed, int light, double time)
    {
        var rate = 0.5 + (((seed * 7) + (light * 3)) % 5 * 0.3);
        var phase = ((seed * 5) + (light * 11)) % 9 / 9.0;
        var t = (time * rate) + phase;
        return t - Math.Floor(t) < OnShare;
    }

    /// <inheritdoc/>
    public void Draw(IRenderer renderer)
    {
        ArgumentNullException.ThrowIfNull(renderer);
        var rect = Rect;
        var scale = Scale;
        var side = Side * scale;
        var step = (Side + Spacing) * scale;
        var time = Context.Time.Time;
        for (var light = 0; light < Count; light++)
        {
            var color = light >= Lit ? Off : Shines(Seed, light, time) ? GameColors.Money : Blinked;
            var x = rect.X + (light % 2 * step);
            var y = rect.Y + (light / 2 * step);
            renderer.FillRect(new RectF(x, y, side, side), color, side / 4);
        }
    }
}
