using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;

namespace Halvex.Menu;

/// <summary>
/// A tab strip inside a panel: one page shown at a time, the chosen tab's button unusable; hidden, it
/// returns to its default tab, so a panel always opens on it.
/// </summary>
public sealed class SousMenuScollView : Component
{
    public required SousMenuItemScrollView[] menu { get; init; }
    public required ButtonColors selectedColors { get; init; }
    public required ButtonColors otherColors { get; init; }

    /// <summary>The tab shown.</summary>
    public SousMenuItemScrollView Current { get; private set; } = null!;

    public event Action<SousMenuItemScrollView>? TabOpened;

    public void OpenPanel(SousMenuItemScrollView tab)
    {
        ArgumentNullException.ThrowIfNull(tab);
        foreach (var other in menu)
        {
            other.button.Interactable = true;
            other.button.Colors = otherColors;
            other.panel.SetActive(false);
        }

        tab.button.Interactable = false;
        tab.button.Colors = selectedColors;
        tab.panel.SetActive(true);
        Current = tab;
        TabOpened?.Invoke(tab);
    }

    /// <summary>Back to the default tab.</summary>
    public void Desactivate() => OpenPanel(Array.Find(menu, tab => tab.isDefault) ?? menu[0]);

    protected override void Awake()
    {
        foreach (var tab in menu)
        {
            tab.button.Clicked += () => OpenPanel(tab);
        }

        Desactivate();
    }

    protected override void OnDisable() => Desactivate();
}
