namespace Halvex.Engine.Ui;

/// <summary>The visual state of a button-like widget.</summary>
public enum SelectionState
{
    Normal,
    Highlighted,
    Pressed,
    Selected,
    Disabled,
}
