namespace Halvex.SO;

/// <summary>A battery slot as the screens show it: its name, its fill level (0 … 1) and whether it is still locked.</summary>
public interface IBatterySlot : IValueState<float>
{
    event Action<bool>? onLockChange;

    string Name { get; }

    bool IsLocked { get; }
}
