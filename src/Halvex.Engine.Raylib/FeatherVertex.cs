using System.Numerics;

namespace Halvex.Engine.Raylib;

/// <summary>A corner of a smooth-edged triangle: its position in pixels and the share of the colour's alpha it takes.</summary>
internal readonly record struct FeatherVertex(Vector2 Position, float Coverage);
