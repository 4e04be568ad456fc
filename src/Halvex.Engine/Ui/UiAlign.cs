namespace Halvex.Engine.Ui;

/// <summary>Where children sit along a stack when they do not fill it.</summary>
public enum UiAlign
{
    Start,
    Center,
    End,
}
