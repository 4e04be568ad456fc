/*
 * Draws a ring track with a 100-degree arc over it, turned a little further by each Update.
 */
using System.Numerics;
using Halvex.Engine.Graphics;
using Halvex.Engine.Ui;

namespace Halvex;

/// <summary>A turning arc that shows the game is waiting on something.</summary>
public sealed class WaitingSpinner : UiWidget, IDrawable
{
    /// <summary>
    /// Start of the arc in degrees; the remainder by 360 keeps it from growing without bound.
    /// </summary>
    private float angle;

    public Color Color { get; set; } = UiTheme.Info;

    /// <summary>Turns per second.</summary>
    public float Speed { get; set; } = 1.2f;

    /// <inheritdoc/>
    public void Draw(IRenderer renderer)
    {
        ArgumentNullException.ThrowIfNull(renderer);
        var rect = Rect;
        var radius = MathF.Min(rect.Width, rect.Height) / 2;
        var center = new Vector2(rect.X + (rect.Width / 2), rect.Y + (rect.Height / 2));
        // A 100 by 60 rect gives radius 30 and thickness 6.6; below a radius of about 9 the 2-unit
        // minimum applies.
        var thickness = MathF.Max(2f, radius * 0.22f);
        renderer.FillRing(center, radius - thickness, radius, 0, 360, UiTheme.Border);
        renderer.FillRing(center, radius - thickness, radius, angle, angle + 100, Color);
    }

    /// <summary>
    /// Unscaled time keeps the arc's pace independent of the game's time scale.
    /// </summary>
    protected override void Update() => angle = (angle + (360f * Speed * Context.Time.UnscaledDeltaTime)) % 360f;
}
