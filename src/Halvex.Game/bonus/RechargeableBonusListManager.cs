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
    public required ListViewController<RechargeableBonus> listController;
    public required RechargeableBonusValue ListValue;
    public required ListBuildingValue buildingPlayer;
    public required ListenerEventSO achatBatimentevent;
    public required BoolValueSO eventUnlock;

    private readonly List<(BigDoubleSO Timer, Action<BigDouble> Copy)> followed = [];
    private Action? onPurchase;

    public void Starting()
    {
        listController.Clear();
        listController.AddRange(ListValue.Value);
        Follow();
        UpdateUnlock();
    }

    /// <summary>Unlocks, once, every record whose building now qualifies.</summary>
    public void UpdateUnlock()
    {
        foreach (var record in ListValue.Value)
        {
            if (record.IsLock() && RechargeableUnlock.Meets(record, buildingPlayer))
            {
                record.ChangeLockState(false);
                eventUnlock.Value = true;
            }
        }
    }

    protected override void Start()
    {
        onPurchase = UpdateUnlock;
        achatBatimentevent.onEvent += onPurchase;
    }

    protected override void OnDestroy()
    {
        if (onPurchase is not null)
        {
            achatBatimentevent.onEvent -= onPurchase;
        }

        Unfollow();
    }

    private void Follow()
    {
        Unfollow();
        foreach (var record in ListValue.Value)
        {
            foreach (var timer in new[] { record.CurrentTime(), record.RechargeCurrentTime() })
            {
                if (timer is not null)
                {
                    Action<BigDouble> copy = _ => record.UpdateTime();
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
