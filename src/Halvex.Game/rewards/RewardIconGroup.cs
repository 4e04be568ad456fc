/*
 * Builds one burst of reward icons: each Spawn call makes a new container and fills it with icons
 * that carry a body, a width flip and a flight component. Nothing flies yet;
 * RewardAnimationManager collects the flight components from the returned object, starts them and
 * later destroys the group.
 */
using System.Numerics;
using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.SO;

namespace Halvex;

/// <summary>
/// The usual reward template: a few coin icons in a ring around the spawn point. Callers that pass a
/// fifth of the reward rely on the default of five icons.
/// </summary>
public sealed class RewardIconGroup(Economy.Purse counter, string sprite, int iconCount = 5, float iconSize = 44f, float spread = 56f) : IRewardTemplate
{
    public Economy.Purse Counter { get; } = counter ?? throw new ArgumentNullException(nameof(counter));

    public string Sprite { get; } = sprite ?? throw new ArgumentNullException(nameof(sprite));

    public int IconCount { get; } = iconCount;

    public SceneObject Spawn(SceneObject parent, Vector2 centre)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var group = UiFactory.Container(parent, "RewardIcons");
        var origin = parent.GetComponent<RectTransform>()?.Rect.Position ?? Vector2.Zero;
        var scale = group.Scale;
        for (var i = 0; i < IconCount; i++)
        {
            // The quarter turn taken off puts icon 0 at -90°; with five icons the step is 72°, so
            // icon 1 sits at -18°.
            var angle = (i * MathF.Tau / IconCount) - (MathF.PI / 2f);
            var offset = IconCount == 1 ? Vector2.Zero : new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * spread;
            var icon = UiFactory.Image(group.Owner, "Icon" + i, Engine.Graphics.Color.White, Sprite);
            // The centre is in window pixels, so it is made relative to the parent and unscaled;
            // the offset is added afterwards, in unscaled units.
            icon.Transform.Place(Vector2.Zero, ((centre - origin) / scale) + offset, new Vector2(iconSize, iconSize), new Vector2(0.5f, 0.5f));
            // Hidden until the flight's pop-in scales it up from zero.
            icon.Transform.LocalScale = 0f;
            icon.Owner.AddComponent(new Body2D { Gravity = Vector2.Zero, Inertia = 0.5f, AngularDrag = 0.3f });
            icon.Owner.AddComponent(new CoinFlip());
            icon.Owner.AddComponent(new RewardAnimation(Counter, Sprite));
        }

        return group.Owner;
    }
}
