using Halvex.SO;

namespace Halvex.Menu;

/// <summary>
/// Whether a panel covers the farm, and whether the panels may change and close: rewards being paid hold them where
/// they are. The only writer of the three flags.
/// </summary>
public sealed class PanelHold(BoolValueSO open, BoolValueSO canChange, BoolValueSO canClose)
{
    /// <summary>A panel of the menu or the options is open.</summary>
    public IValueState<bool> Open => open;

    /// <summary>False while the menu may not switch panels.</summary>
    public IValueState<bool> CanChange => canChange;

    /// <summary>False while the open panel may not close.</summary>
    public IValueState<bool> CanClose => canClose;

    public void ShowOpen(bool isOpen) => open.Value = isOpen;

    /// <summary>Rewards are being paid: the panels stay as they are.</summary>
    public void Hold()
    {
        canClose.Value = false;
        canChange.Value = false;
    }

    /// <summary>An advert shows: the open panel stays open.</summary>
    public void HoldClosing() => canClose.Value = false;

    /// <summary>The panels may change and close again.</summary>
    public void Release()
    {
        canClose.Value = true;
        canChange.Value = true;
    }

    /// <summary>The open panel may close again (what the game starts with).</summary>
    public void ReleaseClosing() => canClose.Value = true;
}
