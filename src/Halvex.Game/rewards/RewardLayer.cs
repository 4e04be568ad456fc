using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.SO;
using Halvex.Ui.Icons;

namespace Halvex;

/// <summary>Adds the reward animation to a screen: coins fly from the middle of the screen to the money counter.</summary>
public static class RewardLayer
{
    public const string Name = "Rewards";

    /// <param name="canvas">The screen's canvas; icons fly above what it already holds.</param>
    /// <param name="moneyCounter">Where money rewards land (the header's money icon).</param>
    /// <param name="money">The player's money.</param>
    /// <param name="others">The other rewards' icons and the counters they fly to, at icon indices 1, 2, …</param>
    public static RewardAnimationManager Attach(SceneObject canvas, RectTransform moneyCounter, Economy.Purse money, params (string Icon, RectTransform Counter)[] others)
    {
        ArgumentNullException.ThrowIfNull(others);
        ArgumentNullException.ThrowIfNull(canvas);
        var layer = UiFactory.Container(canvas, Name);
        var origin = UiFactory.Container(layer.Owner, "Origin");
        origin.Place(new System.Numerics.Vector2(0.5f, 0.5f), System.Numerics.Vector2.Zero, new System.Numerics.Vector2(8, 8));
        var manager = new RewardAnimationManager(
            new RewardIconGroup(money, IconNames.Dollars),
            moneyCounter,
            [IconNames.Dollars, .. others.Select(other => other.Icon)],
            [moneyCounter, .. others.Select(other => other.Counter)]);
        return origin.Owner.AddComponent(manager);
    }
}
