using Halvex.SO;

namespace Halvex.Prestige;

/// <summary>
/// The prestige level the farm is at and the levels it ever reached: the only writer of <c>currentPrestige</c> and
/// <c>prestigesUnLocked</c>. A level once reached stays reached; the first level always is.
/// </summary>
public sealed class PrestigeLevels(IntValueSO current, ListBoolSO reached)
{
    /// <summary>The level the farm is at (<c>currentPrestige</c>).</summary>
    public IValueState<int> Current => current;

    /// <summary>One flag per level: reached (<c>prestigesUnLocked</c>).</summary>
    public IReadOnlyList<bool> Reached => reached.Value;

    /// <summary>A prestige move or a RAZ takes the farm to <paramref name="level"/>.</summary>
    public void MoveTo(int level) => current.Value = level;

    /// <summary>The player moved to <paramref name="level"/>: it counts as reached from now on.</summary>
    public void Unlock(int level) => reached.Value[level] = true;

    /// <summary>A new game at <paramref name="level"/>, of <paramref name="levels"/> levels: only the first one reached.</summary>
    public void Start(int level, int levels)
    {
        reached.Value = [.. Enumerable.Range(0, levels).Select(l => l == 0)];
        current.Value = level;
    }

    /// <summary>A saved game's level and flags, one per level (flags beyond them dropped, missing ones not reached); every level up to the saved one counts as reached.</summary>
    public void Restore(int savedLevel, IEnumerable<bool> savedReached, int levels)
    {
        ArgumentNullException.ThrowIfNull(savedReached);
        var flags = savedReached.Take(levels).ToList();
        while (flags.Count < levels)
        {
            flags.Add(false);
        }

        for (var i = 0; i <= savedLevel; i++)
        {
            flags[i] = true;
        }

        // The flags first: what follows the level reads them.
        reached.Value = flags;
        current.Value = savedLevel;
    }
}
