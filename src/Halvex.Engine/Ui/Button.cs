namespace Halvex.Engine.Ui;

/// <summary>A pressable widget that raises <see cref="Clicked"/> on a press and release over it.</summary>
public sealed class Button : Selectable
{
    public event Action? Clicked;

    /// <summary>The text on the button, when it was made with one (<see cref="UiFactory.Button"/>).</summary>
    public Label? Caption { get; init; }

    /// <summary>Clicks the button from code (keyboard shortcuts, tests); ignored while not usable.</summary>
    public void Click()
    {
        if (IsInteractable)
        {
            Clicked?.Invoke();
        }
    }

    /// <summary>Drops every <see cref="Clicked"/> listener, so a screen can rewire a shared button.</summary>
    public void RemoveAllListeners() => Clicked = null;

    protected override void OnClicked(PointerEventData e) => Clicked?.Invoke();
}
