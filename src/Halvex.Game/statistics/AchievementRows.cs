using System.Globalization;
using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.Localization;
using Halvex.Ui;

namespace Halvex.Statistics;

/// <summary>
/// One row per achievement in the statistics: its name and description, and whether it is unlocked, with the
/// date when it is. Secret achievements keep to their authored description, which never tells their rule. Rows
/// are written when shown and again when an achievement unlocks meanwhile.
/// </summary>
public sealed class AchievementRows : Component
{
    public required LocalPlayGamesService service { get; init; }
    public required LocalizationSystem texts { get; init; }
    public required Label summary { get; init; }
    public required IReadOnlyList<(Label Name, Label Description, Label State)> rows { get; init; }

    protected override void OnEnable()
    {
        service.AchievementUnlocked += OnUnlocked;
        Fill();
    }

    protected override void OnDisable() => service.AchievementUnlocked -= OnUnlocked;

    /// <summary>Writes every row from the service's records.</summary>
    public void Fill()
    {
        var unlocked = 0;
        for (var i = 0; i < rows.Count; i++)
        {
            var record = service.Achievements[i];
            var (name, description, state) = rows[i];
            name.Text = texts.GetValue(record.Definition.Title);
            description.Text = texts.GetValue(record.Definition.Description);
            state.Text = StateText(record);
            name.Color = record.Unlocked ? GameColors.Money : UiTheme.Text;
            state.Color = record.Unlocked ? GameColors.Money : UiTheme.MutedText;
            unlocked += record.Unlocked ? 1 : 0;
        }

        summary.Text = texts.GetValueFormat("STATS_ACHIEVEMENTS_COUNT", unlocked.ToString(CultureInfo.InvariantCulture), rows.Count.ToString(CultureInfo.InvariantCulture));
    }

    private string StateText(AchievementRecord record)
    {
        if (record.Unlocked)
        {
            return record.UnlockedAt is { } at
                ? texts.GetValueFormat("STATS_ACHIEVEMENT_UNLOCKED_ON", at.ToLocalTime().ToString("yyyy-MM-dd", CultureInfo.InvariantCulture))
                : texts.GetValue("STATS_ACHIEVEMENT_UNLOCKED");
        }

        return record.Definition.Steps > 0
            ? texts.GetValueFormat("STATS_ACHIEVEMENT_PROGRESS", record.CurrentSteps.ToString(CultureInfo.InvariantCulture), record.Definition.Steps.ToString(CultureInfo.InvariantCulture))
            : texts.GetValue("STATS_ACHIEVEMENT_LOCKED");
    }

    private void OnUnlocked(AchievementRecord record) => Fill();
}
