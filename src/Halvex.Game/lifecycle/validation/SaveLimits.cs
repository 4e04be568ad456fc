using System.Globalization;
using Halvex.Content;

namespace Halvex.Lifecycle.Validation;

/// <summary>
/// What a save may hold that depends on the game's content: a prestige level the game has, and for each quest
/// a step of its ladder. A record beyond the definitions is dropped by the load, so it has no limit here.
/// </summary>
public sealed record SaveLimits(int PrestigeLevels, IReadOnlyList<int> QuestSteps)
{
    public static SaveLimits Of(GameContent content)
    {
        ArgumentNullException.ThrowIfNull(content);
        return new(content.Prestiges.LesPrestiges.Length, [.. content.Quests.Value.Select(q => q.LvlMax())]);
    }

    /// <summary>The first value of <paramref name="save"/> outside these limits, or null.</summary>
    public SaveProblem? Check(Save save)
    {
        ArgumentNullException.ThrowIfNull(save);
        if (save.PrestigeID >= PrestigeLevels)
        {
            return new SaveProblem(SaveProblem.PrestigeOutOfRange, "prestigeID");
        }

        for (var i = 0; i < Math.Min(save.Quests.Count, QuestSteps.Count); i++)
        {
            if (save.Quests[i].Lvl >= Math.Max(QuestSteps[i], 1))
            {
                return new SaveProblem(SaveProblem.OutOfRange, "quests[" + i.ToString(CultureInfo.InvariantCulture) + "].lvl");
            }
        }

        return null;
    }
}
