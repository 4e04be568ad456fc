using Halvex.Content;
using Halvex.Lifecycle.Validation;

namespace Halvex.GameService.Play;

/// <summary>
/// What the service takes from the game's own content, copied beside it with the game's code: what a save may
/// hold (its prestige levels, the steps of each quest), and each achievement with the steps that unlock it (1 for
/// an achievement that is only unlocked).
/// </summary>
public sealed class GameRules(SaveLimits saveLimits, IReadOnlyDictionary<string, int> achievementSteps)
{
    public int PrestigeLevels => SaveLimits.PrestigeLevels;

    public SaveLimits SaveLimits { get; } = saveLimits;

    /// <summary>Every achievement, in the game's order.</summary>
    public IReadOnlyDictionary<string, int> AchievementSteps { get; } = achievementSteps;

    public static GameRules Load(string contentFolder)
    {
        ContentEntry Read(string file) => ContentDocument.Parse(file, File.ReadAllText(Path.Combine(contentFolder, file)));

        var prestiges = PrestigeLoader.Read(Read(PrestigeLoader.FileName));
        var states = StateObjectLoader.Read(Read(StateObjectLoader.FileName));
        var achievements = PlayServicesLoader.Read(Read(PlayServicesLoader.FileName), states);
        var steps = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var a in achievements)
        {
            steps[a.Id] = Math.Max(1, a.Steps);
        }

        var (quests, _) = QuestLoader.Read(Read(QuestLoader.FileName), states, _ => true);
        return new GameRules(new SaveLimits(prestiges.LesPrestiges.Length, [.. quests.Value.Select(q => q.LvlMax())]), steps);
    }
}
