using System.Numerics;

namespace Halvex.Engine.Ui;

/// <summary>
/// A simple falling body for UI effects (popping coins, flying icons): gravity, velocity, impulses and
/// torque, integrated on game time. It moves its object's <see cref="RectTransform.AnchoredPosition"/>;
/// <see cref="Rotation"/> is for drawing code that turns what it draws.
/// </summary>
public sealed class Body2D : UiWidget
{
    private float mass = 1f;
    private float inertia = 1f;

    /// <summary>Acceleration in UI units per second squared; positive y falls.</summary>
    public Vector2 Gravity { get; set; } = new(0, 980f);

    /// <summary>Velocity in UI units per second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>Turn speed in degrees per second, clockwise.</summary>
    public float AngularVelocity { get; set; }

    /// <summary>Current turn in degrees, clockwise.</summary>
    public float Rotation { get; set; }

    /// <summary>Share of the velocity lost per second (air drag), 0 for none.</summary>
    public float LinearDrag { get; set; }

    public float AngularDrag { get; set; }

    /// <summary>False freezes the body (it keeps its velocity).</summary>
    public bool Simulated { get; set; } = true;

    public float Mass
    {
        get => mass;
        set => mass = value > 0 ? value : throw new ArgumentOutOfRangeException(nameof(value), "A mass is positive.");
    }

    /// <summary>Resistance to torque.</summary>
    public float Inertia
    {
        get => inertia;
        set => inertia = value > 0 ? value : throw new ArgumentOutOfRangeException(nameof(value), "An inertia is positive.");
    }

    /// <summary>An instant push: the velocity changes by impulse ÷ mass.</summary>
    public void AddImpulse(Vector2 impulse) => Velocity += impulse / mass;

    /// <summary>An instant twist: the turn speed changes by torque ÷ inertia.</summary>
    public void AddTorque(float torque) => AngularVelocity += torque / inertia;

    /// <summary>Moves the body on by <paramref name="seconds"/>.</summary>
    public void Step(float seconds)
    {
        if (!Simulated || seconds <= 0)
        {
            return;
        }

        Velocity = (Velocity + (Gravity * seconds)) * MathF.Max(0, 1 - (LinearDrag * seconds));
        AngularVelocity *= MathF.Max(0, 1 - (AngularDrag * seconds));
        Transform.AnchoredPosition += Velocity * seconds;
        Rotation += AngularVelocity * seconds;
    }

    protected internal override void Update() => Step(Context.Time.DeltaTime);
}
