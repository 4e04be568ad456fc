/*
 * Fills a part of the gallery with a colour bar, then a panel where sparks rise on the left and
 * coins hop on the right. Build creates it all in one call, in the order it is to appear. After
 * that the emitter runs by itself, while each coin's ticker watches its body and launches it again
 * on landing.
 */
using System.Numerics;
using Halvex.Engine.Graphics;
using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.Ui;
using Halvex.Ui.Icons;

namespace Halvex.Ui.Gallery;

/// <summary>The effects of the gallery: a heat gradient, a spark emitter and coins popped by 2D bodies.</summary>
internal static class GalleryEffects
{
    private const int GradientSteps = 48;
    /// <summary>
    /// Coins stand 0.09 of the area's width apart from 0.45, so the sixth is at 0.90; a seventh
    /// would be at 0.99, against the right edge.
    /// </summary>
    private const int Coins = 6;
    private const float AreaHeight = 76f;

    public static void Build(SceneObject content)
    {
        Gradient(content);
        GalleryScene.Legend(content, "EffectsCaption", "Particle emitter and 2D bodies popping coins");
        var area = UiFactory.Panel(content, "Effects", UiTheme.Background);
        area.Sized(0, AreaHeight);

        var sparks = UiFactory.Container(area.Owner, "Sparks");
        sparks.Place(new Vector2(0.18f, 1), new Vector2(0, -12), new Vector2(8, 8), new Vector2(0.5f, 0.5f));
        // The last two colour keys differ only in alpha, so a spark fades out from 60% of its life
        // without changing hue.
        sparks.Owner.AddComponent(new ParticleEmitter(128)
        {
            Rate = 30,
            Direction = 0,
            Spread = 50,
            MinSpeed = 40,
            MaxSpeed = 90,
            MinLifetime = 0.5f,
            MaxLifetime = 0.8f,
            Gravity = new Vector2(0, 60),
            StartSize = 3,
            EndSize = 0.5f,
            ColorOverLife = new ColorGradient(new GradientKey(0, GameColors.Heat), new GradientKey(0.6f, UiTheme.Danger), new GradientKey(1, UiTheme.Danger.WithAlpha(0))),
        });

        for (var i = 0; i < Coins; i++)
        {
            Coin(area.Owner, i);
        }
    }

    private static void Gradient(SceneObject content)
    {
        GalleryScene.Legend(content, "GradientCaption", "Colour gradient: cool, warm, overheating");
        var gradient = new ColorGradient(new GradientKey(0, UiTheme.Accent), new GradientKey(0.55f, GameColors.Heat), new GradientKey(1, UiTheme.Danger));
        var bar = UiFactory.Stack(content, "Gradient", StackDirection.Horizontal, 0);
        bar.ExpandChildren = true;
        bar.Sized(0, 12);
        for (var i = 0; i < GradientSteps; i++)
        {
            // Dividing by the last index as a float makes step 0 read the gradient at 0 and step
            // 47 at exactly 1, so both end colours show.
            UiFactory.Image(bar.Owner, $"Step{i}", gradient.Evaluate(i / (GradientSteps - 1f)));
        }
    }

    /// <summary>A coin launched from the floor of the area with a random push and spin, launched again when it lands.</summary>
    private static void Coin(SceneObject area, int index)
    {
        var icon = UiFactory.Image(area, $"Coin{index}", Color.White, index % 2 == 0 ? IconNames.Dollars : IconNames.Bitcoin);
        var floor = new Vector2(0.45f + (index * 0.09f), 1);
        icon.Transform.Place(floor, new Vector2(0, -4), new Vector2(20, 20), new Vector2(0.5f, 1));
        var body = icon.Owner.AddComponent(new Body2D { Gravity = new Vector2(0, 600), Simulated = false });
        icon.Owner.AddComponent(new GalleryTicker(t =>
        {
            // Y grows downwards: a coin is in flight while it rises or is still above its resting
            // height of -4. The velocity test keeps a coin just launched from -4 from counting as
            // landed. The first tick finds the body not simulated and launches it.
            if (body.Simulated && (body.Velocity.Y <= 0 || icon.Transform.AnchoredPosition.Y < -4))
            {
                return;
            }

            // The fall's speed is cleared before the impulse, or it would eat into the next jump.
            body.Velocity = Vector2.Zero;
            icon.Transform.AnchoredPosition = new Vector2(0, -4);
            var random = icon.Context.Random;
            body.AddImpulse(new Vector2(random.Range(-40f, 40f), -random.Range(200f, 260f)));
            body.AddTorque(random.Range(-180f, 180f));
            body.Simulated = true;
        }));
    }
}
