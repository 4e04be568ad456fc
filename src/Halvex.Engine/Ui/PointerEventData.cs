using System.Numerics;

namespace Halvex.Engine.Ui;

/// <summary>Where the pointer is, how far it moved this frame and where the current press began, in window pixels.</summary>
public readonly record struct PointerEventData(Vector2 Position, Vector2 Delta, Vector2 PressPosition);
