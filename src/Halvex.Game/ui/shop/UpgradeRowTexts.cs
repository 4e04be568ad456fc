using Halvex.Engine.Ui.RichText;
using Halvex.Localization;

namespace Halvex;

/// <summary>The title and description every upgrade row writes: the name with the level, and the effect.</summary>
public static class UpgradeRowTexts
{
    /// <summary>"Name (xN)", and the effect of one level between parentheses while none is bought, else the total effect.</summary>
    public static void Write(LocalizationSystem texts, IUpgradeRecord upgrade, RichTextLabel title, RichTextLabel description)
    {
        ArgumentNullException.ThrowIfNull(texts);
        ArgumentNullException.ThrowIfNull(upgrade);
        ArgumentNullException.ThrowIfNull(title);
        ArgumentNullException.ThrowIfNull(description);
        title.Text = texts.GetValue(upgrade.UpgradeName()) + " (x" + upgrade.CurrentLvl + ")";
        description.Text = upgrade.CurrentLvl == 0
            ? "(" + texts.GetValueFormat(upgrade.UpgradeDescription(), upgrade.UnitValue()) + ")"
            : texts.GetValueFormat(upgrade.UpgradeDescription(), upgrade.CurrentUpgradeValueUI());
    }
}
