using Halvex.Engine.Scenes;
using Halvex.Engine.Ui.RichText;
using Halvex.Localization;
using Halvex.SO;

namespace Halvex.Scenes.Rewards;

/// <summary>
/// Under the wheel's buttons, what the last spin won with its icon; a bonus item also says what it does and that it
/// waits in the inventory, since nothing else on the page shows where it went.
/// </summary>
public sealed class WheelResult : Component
{
    public required WheelOfFortune wheel { get; init; }
    public required RichTextLabel text { get; init; }
    public required LocalizationSystem texts { get; init; }
    public required Func<BonusSO, string> describe { get; init; }

    public void Show(RewardSO reward)
    {
        ArgumentNullException.ThrowIfNull(reward);
        text.Text = reward is RewardBonusSO { lebonus: { } bonus }
            ? texts.GetValueFormat("WHEEL_WON_BONUS", VelloroTool.IconText(bonus.Logo, 0) + texts.GetValue(bonus.Title), describe(bonus))
            : texts.GetValueFormat("WHEEL_WON", Autre.Convert.ConvertMoney(reward.Quantity(), abr: true, comptDecilmal: true, reduceMoinsDeMilleNumber: true) + " " + VelloroTool.IconText(reward.icon, 0));
    }

    protected override void Awake() => wheel.Paid += Show;

    protected override void OnDestroy() => wheel.Paid -= Show;
}
