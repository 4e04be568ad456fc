namespace Halvex.Engine.Ui;

/// <summary>
/// A component whose object's rectangle catches the pointer (images, backdrops, scroll areas). What it
/// catches goes to the handlers at or above it; a target without handlers just blocks what is behind.
/// </summary>
public interface IHitTarget
{
    /// <summary>False lets the pointer pass through (decorations).</summary>
    bool IsHitTarget { get; }
}
