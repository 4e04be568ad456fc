namespace Halvex;

/// <summary>Where a popup window is in its life: answers run at the end of <see cref="Closing"/>.</summary>
public enum PopupWindowState
{
    Hidden,
    Opening,
    Open,
    Closing,
}
