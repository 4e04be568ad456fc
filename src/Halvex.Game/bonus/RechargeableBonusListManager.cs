using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.SO;

namespace Halvex;

/// <summary>
/// Shows the rechargeable bonuses once the save is loaded, keeps each record's copy of its live timers (what
/// the save writes), and unlocks a record the first time its building qualifies, raising the badge's flag.
/// A prestige reset leaves them as they are.
/// </summary>
public sealed class RechargeableBonusListManager : Component, IStart
{
    public required ListViewController<RechargeableBonus> listController { get; init; }
    /// <summary>The records, which unlock through it.</summary>
    public required RechargeablePowers powers { get; init; }
    public required ListBuildingValue buildingPlayer { get; init; }
    public required ListenerEventSO achatBatimentevent { get; init; }

    /// <summary>The definitions, whose live timers the records copy: record i follows definition i.</summary>
    public required ListRechargeableBonusSO ListBonusSO { get; init; }

    private readonly List<(IValueState<BigDouble> Timer, Action<BigDouble> Copy)> followed = [];
    private Action? onPurchase;

    public void Starting()
    {
        listController.Clear();
        listController.AddRange(powers.Records);
        UpdateUnlock();
    }

    /// <summary>Unlocks, once, every record whose building now qualifies.</summary>
    public void UpdateUnlock() => powers.UpdateUnlock(buildingPlayer);

    protected override void Start()
    {
        onPurchase = UpdateUnlock;
        achatBatimentevent.onEvent += onPurchase;
        Follow();
    }

    protected override void OnDestroy()
    {
        if (onPurchase is not null)
        {
            achatBatimentevent.onEvent -= onPurchase;
        }

        Unfollow();
    }

    /// <summary>
    /// Every change of a live timer is copied into its record, which the save writes. The timers change only
    /// when a bonus is switched on, while it recharges and at the catch-up, so the load's records stay as read.
    /// </summary>
    private void Follow()
    {
        for (var i = 0; i < ListBonusSO.Value.Count; i++)
        {
            var position = i;
            Action<BigDouble> copy = _ =>
            {
                if (position < powers.Records.Count)
                {
                    powers.Records[position].UpdateTime();
                }
            };
            foreach (var timer in new[] { ListBonusSO.Value[i].CurrentTime, ListBonusSO.Value[i].Recharge })
            {
                if (timer is not null)
                {
                    timer.onValueChange += copy;
                    followed.Add((timer, copy));
                }
            }
        }
    }

    private void Unfollow()
    {
        foreach (var (timer, copy) in followed)
        {
            timer.onValueChange -= copy;
        }

        followed.Clear();
    }
}
