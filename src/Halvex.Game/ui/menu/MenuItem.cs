using Halvex.Engine.Input;
using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;

namespace Halvex.Menu;

/// <summary>One entry of the menu bar: its button, the panel it opens, the digit that opens it and its badge.</summary>
public sealed class MenuItem
{
    public required SceneObject panel;
    public required Button toggle;
    public Button? closeButton;
    public required Key key;

    /// <summary>The localization key of the button's caption (the key overview lists it with its digit).</summary>
    public required string labelKey;
    public required MenuBadge badge;

    public bool IsOpen => panel.ActiveSelf;

    /// <summary>Raised after the panel was shown (true) or hidden (false).</summary>
    public event Action<bool>? OpenChanged;

    internal void SetOpen(bool open, ButtonColors colors)
    {
        toggle.Colors = colors;
        if (panel.ActiveSelf == open)
        {
            return;
        }

        panel.SetActive(open);
        OpenChanged?.Invoke(open);
    }
}
