using System.Numerics;

namespace Halvex.Engine.Input;

/// <summary>The primary button went down (or up) within the frame, with the pointer at <paramref name="Position"/> then.</summary>
public readonly record struct PointerButtonChange(bool Down, Vector2 Position);
