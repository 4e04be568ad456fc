using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;

namespace Halvex.Menu;

/// <summary>
/// A screen inside a panel that leads on to further screens: each entry's button shows the entry's panel, the
/// back button hides this screen, and closing it closes every screen nested under it first, so the panel
/// opens again on its first screen.
/// </summary>
public sealed class SousMenu : Component
{
    public Button? backButton { get; set; }
    public required SousMenuItem[] menu { get; init; }

    public bool IsShown => Owner.ActiveSelf;

    public void Init()
    {
        foreach (var entry in menu)
        {
            entry.button.Clicked += () => OpenPanel(entry.panel);
        }

        if (backButton is not null)
        {
            backButton.Clicked += Back;
        }
    }

    public void OpenPanel(SceneObject panel)
    {
        ArgumentNullException.ThrowIfNull(panel);
        panel.SetActive(true);
    }

    /// <summary>Hides this screen, back to the one it was opened from.</summary>
    public void Back()
    {
        if (IsShown)
        {
            Owner.SetActive(false);
        }
    }

    /// <summary>Closes the nested screens, innermost last, then this one.</summary>
    public void Desactivate()
    {
        foreach (var entry in menu)
        {
            entry.sousmenu?.Desactivate();
        }

        Owner.SetActive(false);
    }

    // Awake, not Start: a sub-menu built hidden must answer its buttons from the first time it is shown.
    protected override void Awake() => Init();
}
