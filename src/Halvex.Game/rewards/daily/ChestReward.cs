using System.Numerics;
using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.Engine.Ui.RichText;
using Halvex.Localization;

namespace Halvex;

/// <summary>
/// One chest of the daily-reward panel: its button, the reward it holds once opened and the label that shows
/// the reward. The payout happens the moment the chest is chosen, so a pause during its opening loses nothing.
/// </summary>
public sealed class ChestReward : Component
{
    public const string AnimatorVariableOpen = "Open";

    public required Button _openButton { get; init; }

    public required RichTextLabel rewardTxt { get; init; }

    /// <summary>Plays the icons that fly from the chest to the counter; none in rule tests.</summary>
    public Halvex.Tool.Late<RewardAnimationManager>? animations { get; init; }

    public DailyReward? Reward { get; private set; }

    /// <summary>The picture's "Open" state: the lid rises while true.</summary>
    public bool IsOpen { get; private set; }

    public void AddListener(Action<int> action, int i)
    {
        ArgumentNullException.ThrowIfNull(action);
        _openButton.Clicked += () => action(i);
    }

    public void Open(bool open) => IsOpen = open;

    /// <summary>Takes the chosen reward, opens and pays it out.</summary>
    public void Receive(DailyReward reward)
    {
        ArgumentNullException.ThrowIfNull(reward);
        Reward = reward;
        Open(true);
        DrawReward();
    }

    public void ResetReward()
    {
        Reward = null;
        rewardTxt.Text = string.Empty;
        Open(false);
    }

    /// <summary>The chest's centre on screen, in window pixels.</summary>
    public Vector2 GetPostition() => Owner.GetComponent<RectTransform>()?.Rect.Center ?? Vector2.Zero;

    /// <summary>Credits the held reward; the flying icons are decoration.</summary>
    public void DrawReward()
    {
        if (Reward is not { } reward)
        {
            return;
        }

        reward.Credit();
        animations?.Value?.StartAnimation(BigDouble.Zero, reward.Icon, reward.Transform, reward.RewardTarget, GetPostition());
        rewardTxt.Text = "+" + Autre.Convert.ConvertMoney(reward.Bonus, abr: true, comptDecilmal: true, reduceMoinsDeMilleNumber: true)
            + VelloroTool.IconText(reward.IconUIName, reward.IconUIIndex);
    }
}
