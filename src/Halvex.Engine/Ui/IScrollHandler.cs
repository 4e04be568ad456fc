namespace Halvex.Engine.Ui;

/// <summary>A component that takes the mouse wheel over its object or its children.</summary>
public interface IScrollHandler
{
    /// <summary>Wheel movement of this frame; positive scrolls up.</summary>
    void OnScroll(float wheel);
}
