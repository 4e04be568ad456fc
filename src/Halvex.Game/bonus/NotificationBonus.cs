using Halvex.Engine.Scenes;
using Halvex.Menu;
using Halvex.SO;

namespace Halvex;

/// <summary>
/// The badge of the bonuses' menu button: the count of new inventory items, or a plain mark while a newly
/// unlocked rechargeable bonus has not been seen.
/// </summary>
public sealed class NotificationBonus : Component
{
    public required MenuBadge badge { get; init; }
    public required IValueState<int> notifInventory { get; init; }
    public required IValueState<bool> eventunclock { get; init; }

    public void UpdateBadge()
    {
        if (notifInventory.Value > 0)
        {
            badge.ShowCount(notifInventory.Value);
        }
        else
        {
            badge.ShowMark(eventunclock.Value);
        }
    }

    protected override void Start()
    {
        notifInventory.onValueChange += OnCount;
        eventunclock.onValueChange += OnUnlock;
        UpdateBadge();
    }

    protected override void OnDestroy()
    {
        notifInventory.onValueChange -= OnCount;
        eventunclock.onValueChange -= OnUnlock;
    }

    private void OnCount(int count) => UpdateBadge();

    private void OnUnlock(bool unlocked) => UpdateBadge();
}
