/*
 * Draws a chest whose lid follows the open state of its reward. Update moves Openness a step per
 * frame towards 1 while the chest is open and towards 0 otherwise, and Draw derives the glow, the
 * lid and the lock from that one value. Sizes are fractions of the shorter side of Rect, so the
 * picture keeps its proportions in a rectangle of another shape.
 */
using System.Numerics;
using Halvex.Engine.Graphics;
using Halvex.Engine.Ui;
using Halvex.Ui;

namespace Halvex;

/// <summary>
/// A chest drawn by our code: a wooden body with amber bands and lock, and a lid that swings up while its
/// <see cref="ChestReward"/> is open, letting out a green glow.
/// </summary>
public sealed class ChestPicture : UiWidget, IDrawable
{
    /// <summary>
    /// Openness gained or lost per second, so a full swing takes a quarter of a second.
    /// </summary>
    private const float OpenSpeed = 4f;

    private static readonly Color Wood = Color.Hex("#5A3D24");
    private static readonly Color WoodDark = Color.Hex("#3E2A19");
    private static readonly Color Band = GameColors.Heat;

    public required ChestReward chest { get; init; }

    /// <summary>0 closed … 1 open.</summary>
    public float Openness { get; private set; }

    public void Draw(IRenderer renderer)
    {
        ArgumentNullException.ThrowIfNull(renderer);
        var side = MathF.Min(Rect.Width, Rect.Height);
        var centre = Rect.Center;
        var width = side * 0.8f;
        var left = centre.X - (width / 2);
        var bodyTop = centre.Y - (side * 0.05f);
        var bodyHeight = side * 0.38f;
        // The glow goes first so that the wood covers its lower part; fully open, it just reaches
        // the top of the square.
        if (Openness > 0)
        {
            renderer.FillCircle(new Vector2(centre.X, bodyTop), side * 0.45f * Openness, GameColors.Money.WithAlpha(0.18f * Openness));
            renderer.FillCircle(new Vector2(centre.X, bodyTop), side * 0.25f * Openness, GameColors.Money.WithAlpha(0.3f * Openness));
        }

        renderer.FillRect(new RectF(left, bodyTop, width, bodyHeight), Wood, side * 0.04f);
        renderer.FillRect(new RectF(left, bodyTop + (bodyHeight * 0.45f), width, bodyHeight * 0.08f), WoodDark);
        Bands(renderer, left, bodyTop, width, bodyHeight, side);

        // The lid rises and flattens as it swings back.
        var lidHeight = side * 0.2f * (1f - (0.7f * Openness));
        // Y grows downwards. With side 100, the lid goes from 20 high and 2 above the body to 6
        // high and 24 above it.
        var lidBottom = bodyTop - (side * 0.02f) - (side * 0.22f * Openness);
        renderer.FillRect(new RectF(left, lidBottom - lidHeight, width, lidHeight), Wood, side * 0.06f);
        renderer.FillRect(new RectF(left, lidBottom - (side * 0.03f), width, side * 0.03f), Band);
        // The lock straddles body and lid, so it goes once the lid is halfway up rather than hang
        // in the gap.
        if (Openness < 0.5f)
        {
            var lockSize = side * 0.12f;
            renderer.FillRect(new RectF(centre.X - (lockSize / 2), bodyTop - (lockSize * 0.4f), lockSize, lockSize), Band, side * 0.02f);
            renderer.FillCircle(new Vector2(centre.X, bodyTop + (lockSize * 0.1f)), lockSize * 0.18f, WoodDark);
        }
    }

    protected override void Update()
    {
        var target = chest.IsOpen ? 1f : 0f;
        var step = OpenSpeed * Context.Time.DeltaTime;
        // Min and Max stop the step at the target, so a long frame cannot overshoot; a change
        // midway continues from the current value.
        Openness = Openness < target ? MathF.Min(target, Openness + step) : MathF.Max(target, Openness - step);
    }

    private static void Bands(IRenderer renderer, float left, float top, float width, float height, float side)
    {
        var band = side * 0.05f;
        renderer.FillRect(new RectF(left + (width * 0.14f), top, band, height), Band);
        renderer.FillRect(new RectF(left + (width * 0.86f) - band, top, band, height), Band);
    }
}
