using Halvex.SO;

namespace Halvex;

/// <summary>
/// Picks a chest's reward kind from a draw r in 0 … 1: the last kind whose threshold covers r, so with thresholds
/// in decreasing order the rarest kind that still covers r wins.
/// </summary>
public static class RewardKindDraw
{
    /// <summary>The chosen kind, or null when r is above every threshold (the list lacks a kind at 1).</summary>
    public static DailyRewardSO? Pick(IReadOnlyList<DailyRewardSO> kinds, float r)
    {
        ArgumentNullException.ThrowIfNull(kinds);
        DailyRewardSO? chosen = null;
        foreach (var kind in kinds)
        {
            if (r <= kind.DrawPurcent)
            {
                chosen = kind;
            }
        }

        return chosen;
    }
}
