using System.Numerics;

namespace Halvex.Engine.Ui;

/// <summary>One live particle, in UI units relative to its emitter's centre.</summary>
internal struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Age;
    public float Lifetime;
}
