using Halvex.Engine.Input;
using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;

namespace Halvex.Menu;

/// <summary>One entry of the menu bar: its button, the panel it opens, the digit that opens it and its badge.</summary>
public sealed class MenuItem
{
    public required SceneObject panel { get; init; }
    public required Button toggle { get; init; }

    /// <summary>The key that opens the panel, as the button shows it.</summary>
    public required Label keyLabel { get; init; }

    public Button? closeButton { get; set; }

    /// <summary>The panel's title, if it has one.</summary>
    public Label? title { get; init; }

    public required Key key { get; init; }

    /// <summary>The localization key of the button's caption (the key overview lists it with its digit).</summary>
    public required string labelKey { get; init; }
    public required MenuBadge badge { get; init; }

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
