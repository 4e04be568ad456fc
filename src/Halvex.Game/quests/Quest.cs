using Halvex.SO;

namespace Halvex;

/// <summary>
/// The progress of one quest: the step reached and the last known value of its counter. Only those two are
/// saved; the definition is bound again by position at load.
/// </summary>
public sealed class Quest(QuestSO? questSO, int lvl = 0)
{
    public QuestSO? QuestSO { get; set; } = questSO;

    /// <summary>Index of the current step, 0-based.</summary>
    public int Lvl { get; set; } = lvl;

    public BigDouble CurrentQuantity { get; set; }

    /// <summary>Gives the counter the saved quantity again (at load).</summary>
    public void UpdateListener()
    {
        if (QuestSO?.Listener is { } counter)
        {
            counter.Value = CurrentQuantity;
        }
    }

    /// <summary>Takes the counter's value.</summary>
    public void UpdateQuantity()
    {
        if (QuestSO?.Listener is { } counter)
        {
            CurrentQuantity = counter.Value;
        }
    }
}
