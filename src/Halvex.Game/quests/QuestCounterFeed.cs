using Halvex.SO;

namespace Halvex;

/// <summary>
/// Feeds a quest's counter (or a statistic of the whole game) from a running total of the game (mines, units bought, money earned…): every rise
/// of the total is added to the counter. A claim takes its target out of the counter, so the counter cannot be
/// the total itself; a total that falls (a reset) adds nothing. Follows the total only once the save is loaded,
/// so restoring the total is not counted as progress.
/// </summary>
public sealed class QuestCounterFeed(BigDoubleSO counter, Func<BigDouble> total, Action<Action> subscribe) : IStart
{
    private BigDouble last;
    private bool following;

    public BigDoubleSO Counter => counter;

    public void Starting()
    {
        last = total();
        if (!following)
        {
            following = true;
            subscribe(OnTotalChanged);
        }
    }

    private void OnTotalChanged()
    {
        var now = total();
        if (now > last)
        {
            counter.Value = WholeAmounts.Add(counter.Value, WholeAmounts.Subtract(now, last));
        }

        last = now;
    }

    /// <summary>The feeds the content names, from the running totals to the quests' counters.</summary>
    public static IEnumerable<QuestCounterFeed> AllOf(Content.GameContent content)
    {
        ArgumentNullException.ThrowIfNull(content);
        foreach (var (counter, from) in content.QuestFeeds)
        {
            var target = content.States.BigDouble(counter);
            yield return content.States.TryGet(from) is IntValueSO whole ? From(target, whole) : From(target, content.States.BigDouble(from));
        }
    }

    /// <summary>A feed from a big-number total.</summary>
    public static QuestCounterFeed From(BigDoubleSO counter, BigDoubleSO source) =>
        new(counter, () => source.Value, listener => source.onValueChange += _ => listener());

    /// <summary>A feed from a whole-number total.</summary>
    public static QuestCounterFeed From(BigDoubleSO counter, IValueState<int> source) =>
        new(counter, () => new BigDouble(source.Value), listener => source.onValueChange += _ => listener());
}
