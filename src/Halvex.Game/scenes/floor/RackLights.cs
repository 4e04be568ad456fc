using Halvex.Engine.Graphics;
using Halvex.Engine.Ui;
using Halvex.Ui;

namespace Halvex.Scenes.Floor;

/// <summary>
/// The status lights on a rack's front, two columns of four: one lit for the first machine and one more each time
/// the count doubles; each lit light blinks at its own pace, on the game clock, so a paused game's room stands still.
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

    private static readonly Color Off = UiTheme.Border;
    private static readonly Color Blinked = GameColors.Money.WithAlpha(0.35f);

    /// <summary>Lights lit, 0 … <see cref="Count"/>.</summary>
    public int Lit { get; set; }

    /// <summary>Sets this rack's lights apart from its neighbours' (the rack's place in the shop).</summary>
    public int Seed { get; set; }

    /// <summary>Lights lit for <paramref name="machines"/> machines: 1 for the first, one more at 2, 4, 8 … up to all of them.</summary>
    public static int LitFor(int machines) =>
        machines <= 0 ? 0 : Math.Min(Count, 1 + (31 - int.LeadingZeroCount(machines)));

    /// <summary>Whether lit light <paramref name="light"/> of a rack seeded <paramref name="seed"/> shines at game time <paramref name="time"/>.</summary>
    public static bool Shines(int seed, int light, double time)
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
