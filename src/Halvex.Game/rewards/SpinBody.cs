using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;

namespace Halvex;

/// <summary>
/// A flat body that spins about its vertical axis after a torque impulse, like a tossed coin: its width
/// follows |cos(angle)|, and the spin slows down with <see cref="AngularDrag"/>.
/// </summary>
public sealed class SpinBody : Component
{
    private float baseWidth = -1f;

    /// <summary>Resistance to a torque impulse: the change of spin speed is torque / inertia, in degrees per second.</summary>
    public float Inertia { get; set; } = 0.5f;

    /// <summary>Fraction of the spin speed lost per second.</summary>
    public float AngularDrag { get; set; } = 0.3f;

    /// <summary>Spin speed in degrees per second.</summary>
    public float AngularVelocity { get; set; }

    /// <summary>Current angle in degrees.</summary>
    public float Angle { get; private set; }

    public void AddTorqueImpulse(float torque) => AngularVelocity += torque / Inertia;

    protected override void Update()
    {
        if (AngularVelocity == 0f)
        {
            return;
        }

        var dt = Context.Time.DeltaTime;
        Angle = (Angle + (AngularVelocity * dt)) % 360f;
        AngularVelocity *= MathF.Max(0f, 1f - (AngularDrag * dt));
        if (Owner.GetComponent<RectTransform>() is { } transform)
        {
            if (baseWidth < 0f)
            {
                baseWidth = transform.SizeDelta.X;
            }

            // Never quite edge-on, so the icon stays visible while it turns.
            var width = baseWidth * MathF.Max(0.15f, MathF.Abs(MathF.Cos(Angle * MathF.PI / 180f)));
            transform.SizeDelta = transform.SizeDelta with { X = width };
        }
    }
}
