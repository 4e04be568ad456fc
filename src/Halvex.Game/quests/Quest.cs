using Halvex.Engine.Ui;
using Halvex.SO;

namespace Halvex;

/// <summary>
/// The progress of one quest: the step reached and the last known value of its counter. Only those two are
/// saved; the definition is bound again by position at load.
/// </summary>
public sealed class Quest : IListModel
{
    /// <summary>A saved quest, bound to its definition later.</summary>
    public Quest(QuestSO? questSO, int lvl)
    {
        QuestSO = questSO;
        Lvl = lvl;
    }

    /// <summary>A quest at its first step; its counter starts from 0.</summary>
    public Quest(QuestSO questSO)
        : this(questSO, 0)
    {
        ArgumentNullException.ThrowIfNull(questSO);
        if (questSO.Listener is { } counter)
        {
            counter.Value = BigDouble.Zero;
        }
    }

    /// <summary>Nothing raises it: a row follows its quest through the counter's change instead.</summary>
    public event Action? Changed
    {
        add { }
        remove { }
    }

    public QuestSO? QuestSO { get; set; }

    /// <summary>Index of the current step, 0-based.</summary>
    public int Lvl { get; set; }

    private BigDouble quantity;

    /// <summary>
    /// The counter itself once the quest is bound to its definition, so progress is kept and claimable whether
    /// or not the quest list was ever shown; before that, the saved value waiting to be given to the counter.
    /// </summary>
    public BigDouble CurrentQuantity
    {
        get => QuestSO?.Listener is { } counter ? counter.Value : quantity;
        set
        {
            if (QuestSO?.Listener is { } counter)
            {
                counter.Value = value;
            }
            else
            {
                quantity = value;
            }
        }
    }

    public string Description() => QuestSO?.Description ?? string.Empty;

    public IReadOnlyList<RewardQuest> Challenges() => QuestSO?.LstChallenge ?? [];

    /// <summary>The index of the ladder's last entry, where the quest is finished.</summary>
    public int QuestNbrMax() => QuestSO is null ? 0 : QuestSO.LvlMax() - 1;

    public BigDouble TargetChalllenge() => QuestSO is { } definition && Lvl < definition.LvlMax() ? definition.LstChallenge[Lvl].Challenge : BigDouble.Zero;

    public int TargetChalllengeReward() => QuestSO is { } definition && Lvl < definition.LvlMax() ? definition.LstChallenge[Lvl].QuantityReward : 0;

    public IValueState<BigDouble>? Listener() => QuestSO?.Listener;

    public bool ChallengeStepOK() => QuestSO is not null && CurrentQuantity >= TargetChalllenge() && Lvl != QuestNbrMax();

    public bool IsCompleted() => Lvl == QuestNbrMax();

    public void LvlUp()
    {
        Lvl++;
        ClampLvl();
    }

    public void ClampLvl() => Lvl = Math.Clamp(Lvl, 0, QuestNbrMax());

    public string Icon() => QuestSO?.Icon ?? string.Empty;

    /// <summary>Gives the counter the saved quantity again (at load).</summary>
    public void UpdateListener()
    {
        if (QuestSO?.Listener is { } counter)
        {
            counter.Value = quantity;
        }
    }

    /// <summary>Takes the counter's value.</summary>
    public void UpdateQuantity()
    {
        if (QuestSO?.Listener is { } counter)
        {
            quantity = counter.Value;
        }
    }
}
