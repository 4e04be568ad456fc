using System.Numerics;
using Halvex.Engine.Graphics;

namespace Halvex.Engine.Ui;

/// <summary>
/// Small round particles from the centre of its rectangle: a steady rate and bursts, a speed range in a
/// cone of directions, gravity, and colour and size over life. Particles live in a fixed pool, so a
/// running emitter allocates nothing; when the pool is full new particles are skipped.
/// </summary>
public sealed class ParticleEmitter : UiWidget, IDrawable
{
    private readonly Particle[] particles;
    private float pending;

    public ParticleEmitter(int capacity = 256)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(capacity);
        particles = new Particle[capacity];
    }

    /// <summary>Particles per second while <see cref="Emitting"/>.</summary>
    public float Rate { get; set; } = 20f;

    public bool Emitting { get; set; } = true;

    /// <summary>Seconds a particle lives, drawn between the two bounds.</summary>
    public float MinLifetime { get; set; } = 0.8f;

    public float MaxLifetime { get; set; } = 1.2f;

    /// <summary>Start speed in UI units per second, drawn between the two bounds.</summary>
    public float MinSpeed { get; set; } = 60f;

    public float MaxSpeed { get; set; } = 120f;

    /// <summary>Main direction in degrees: 0 is up, 90 right (clockwise, as the screen shows it).</summary>
    public float Direction { get; set; }

    /// <summary>Width of the cone of directions in degrees; 360 sprays all around.</summary>
    public float Spread { get; set; } = 360f;

    /// <summary>Acceleration in UI units per second squared; positive y falls.</summary>
    public Vector2 Gravity { get; set; }

    /// <summary>Radius in UI units at birth and at death.</summary>
    public float StartSize { get; set; } = 4f;

    public float EndSize { get; set; } = 1f;

    /// <summary>Colour from birth (0) to death (1).</summary>
    public ColorGradient ColorOverLife { get; set; } = ColorGradient.Between(UiTheme.Accent, UiTheme.Accent.WithAlpha(0));

    public int Capacity => particles.Length;

    public int ParticleCount { get; private set; }

    /// <summary>Emits <paramref name="count"/> particles at once (coins popping, a win).</summary>
    public void Burst(int count)
    {
        for (var i = 0; i < count && ParticleCount < particles.Length; i++)
        {
            Spawn();
        }
    }

    /// <summary>Removes every live particle.</summary>
    public void Clear()
    {
        ParticleCount = 0;
        pending = 0;
    }

    /// <summary>Moves the particles on by <paramref name="seconds"/> of game time and emits at the rate.</summary>
    public void Simulate(float seconds)
    {
        if (seconds <= 0)
        {
            return;
        }

        if (Emitting && Rate > 0)
        {
            pending += Rate * seconds;
            var count = (int)pending;
            pending -= count;
            Burst(count);
        }

        var gravity = Gravity * seconds;
        for (var i = ParticleCount - 1; i >= 0; i--)
        {
            ref var p = ref particles[i];
            p.Age += seconds;
            if (p.Age >= p.Lifetime)
            {
                particles[i] = particles[--ParticleCount];
                continue;
            }

            p.Velocity += gravity;
            p.Position += p.Velocity * seconds;
        }
    }

    /// <inheritdoc/>
    public void Draw(IRenderer renderer)
    {
        ArgumentNullException.ThrowIfNull(renderer);
        var center = Rect.Center;
        var s = Scale;
        for (var i = 0; i < ParticleCount; i++)
        {
            ref readonly var p = ref particles[i];
            var life = p.Age / p.Lifetime;
            var radius = (StartSize + ((EndSize - StartSize) * life)) * s;
            var color = ColorOverLife.Evaluate(life);
            if (radius > 0 && color.A > 0)
            {
                renderer.FillCircle(center + (p.Position * s), radius, color);
            }
        }
    }

    protected internal override void Update() => Simulate(Context.Time.DeltaTime);

    private void Spawn()
    {
        var random = Context.Random;
        var angle = (Direction + random.Range(-Spread / 2, Spread / 2)) * (MathF.PI / 180f);
        var speed = random.Range(MinSpeed, MaxSpeed);
        particles[ParticleCount++] = new Particle
        {
            Position = Vector2.Zero,
            Velocity = new Vector2(MathF.Sin(angle), -MathF.Cos(angle)) * speed,
            Age = 0,
            Lifetime = MathF.Max(0.01f, random.Range(MinLifetime, MaxLifetime)),
        };
    }
}
