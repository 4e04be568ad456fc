using System.Numerics;
using Halvex.Engine.Graphics;
using Halvex.Engine.Ui;
using Halvex.Ui;
using Halvex.Ui.Icons;

namespace Halvex;

/// <summary>
/// The wheel of fortune drawn by our code: twelve sectors turned by the wheel's angle, each with its reward's
/// picture and amount, a hub, and the pointer at the top that marks the winning sector.
/// </summary>
public sealed class WheelPicture : UiWidget, IDrawable
{
    private static readonly Color Light = Color.Hex("#263142");
    private static readonly Color Dark = Color.Hex("#1C2532");
    private static readonly Color Rim = Color.Hex("#4DA3FF");

    // The amounts' smallest size in UI units, the game's small text.
    private const float SmallestText = UiTheme.TextSmall;

    public required WheelOfFortune wheel { get; init; }

    public required SpriteRegistry sprites { get; init; }

    public void Draw(IRenderer renderer)
    {
        ArgumentNullException.ThrowIfNull(renderer);
        var centre = Rect.Center;
        var radius = (MathF.Min(Rect.Width, Rect.Height) / 2f) - (Scale * 14f);
        if (radius <= 0)
        {
            return;
        }

        renderer.FillCircle(centre, radius + (Scale * 8f), Rim.WithAlpha(0.35f));
        renderer.FillCircle(centre, radius + (Scale * 3f), Rim);
        var hub = radius * 0.2f;
        for (var i = 0; i < WheelSector.Count; i++)
        {
            var start = (i * WheelSector.Degrees) - wheel.Angle;
            var won = wheel.IsCelebrating && i == wheel.LastWinner;
            var fill = won ? GameColors.Money.WithAlpha(0.55f) : i % 2 == 0 ? Light : Dark;
            renderer.FillRing(centre, hub, radius, start, start + WheelSector.Degrees, fill);
            renderer.DrawLine(centre + Direction(start, hub), centre + Direction(start, radius), MathF.Max(1f, Scale * 2f), UiTheme.Border);
            Slot(renderer, wheel.rewards[i], i % 2 == 0, centre, start + (WheelSector.Degrees / 2f), radius);
        }

        renderer.FillCircle(centre, hub, UiTheme.Panel);
        renderer.FillRing(centre, hub - (Scale * 3f), hub, 0, 360, GameColors.Heat);
        if (sprites.TryGet(IconNames.WheelTicket, out var ticket))
        {
            ticket.Draw(renderer, Square(centre, hub * 1.1f), Color.White);
        }

        Pointer(renderer, centre, radius);
    }

    private void Slot(IRenderer renderer, Reward slot, bool inner, Vector2 centre, float middle, float radius)
    {
        if (sprites.TryGet(slot.Sprite, out var icon))
        {
            icon.Draw(renderer, Square(centre + Direction(middle, radius * 0.8f), radius * 0.18f), Color.White);
        }

        if (slot.RewardTxt.Length == 0)
        {
            return;
        }

        // Every other amount sits further out, so the amounts of two sectors side by side never run into each other.
        var size = MathF.Max(SmallestText * Scale, radius * 0.085f);
        var width = renderer.MeasureText(slot.RewardTxt, size, bold: true);
        var at = centre + Direction(middle, radius * (inner ? 0.4f : 0.64f));
        renderer.DrawText(slot.RewardTxt, new Vector2(at.X - (width / 2), at.Y - (size / 2)), size, UiTheme.Text, bold: true);
    }

    private void Pointer(IRenderer renderer, Vector2 centre, float radius)
    {
        var tip = new Vector2(centre.X, centre.Y - radius + (Scale * 14f));
        var half = Scale * 14f;
        var top = centre.Y - radius - (Scale * 12f);
        // A slightly larger triangle in the background colour goes underneath and leaves an
        // outline around the pointer.
        renderer.FillTriangle(new Vector2(tip.X - half - 2, top - 2), new Vector2(tip.X + half + 2, top - 2), tip + new Vector2(0, 3), UiTheme.Background);
        renderer.FillTriangle(new Vector2(tip.X - half, top), new Vector2(tip.X + half, top), tip, GameColors.Heat);
    }

    /// <summary>A point at <paramref name="distance"/> from the centre, at an angle in degrees clockwise from 12 o'clock.</summary>
    private static Vector2 Direction(float degrees, float distance)
    {
        // Y grows downwards, hence the minus on the cosine: 0 degrees gives (0, −distance) and 90
        // gives (distance, 0).
        var radians = degrees * MathF.PI / 180f;
        return new Vector2(MathF.Sin(radians), -MathF.Cos(radians)) * distance;
    }

    private static RectF Square(Vector2 centre, float side) => new(centre.X - (side / 2), centre.Y - (side / 2), side, side);
}
