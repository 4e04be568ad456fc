namespace Halvex.Engine.Ui;

/// <summary>The axis a <see cref="StackLayout"/> lines its children along.</summary>
public enum StackDirection
{
    Vertical,
    Horizontal,
}
