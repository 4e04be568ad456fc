/*
 * Checks the time-driven and colour-mixing parts of the UI: gradients, particle emitters and
 * simple bodies. The gradient is evaluated directly, the emitter is advanced by the host's frames,
 * and the body is stepped by hand so that its numbers can be worked out exactly.
 */
using System.Numerics;
using Halvex.Engine.Graphics;
using Halvex.Engine.Ui;

namespace Halvex.Engine.Tests.Ui;

public sealed class EffectsTests
{
    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Blue = new(0, 0, 1);

    [Theory]
    [InlineData(-1f, 1f, 0f)]
    [InlineData(0f, 1f, 0f)]
    [InlineData(0.25f, 0.5f, 0.5f)]
    [InlineData(0.5f, 0f, 1f)]
    [InlineData(0.75f, 0f, 1f)]
    [InlineData(2f, 0f, 1f)]
    public void A_gradient_mixes_between_its_keys_and_holds_its_ends(float t, float red, float blue)
    {
        // Keys added out of order are sorted.
        var gradient = new ColorGradient(new GradientKey(0.5f, Blue), new GradientKey(0, Red), new GradientKey(1, Blue));

        // At t = 0.25 the colour is halfway between red at 0 and blue at 0.5, so both channels are
        // 0.5. Outside 0 to 1 the nearest end key holds.
        var c = gradient.Evaluate(t);

        Assert.Equal(red, c.R, 3);
        Assert.Equal(blue, c.B, 3);
    }

    [Fact]
    public void An_emitter_emits_at_its_rate_bursts_within_its_pool_and_ages_particles_out()
    {
        using var ui = new UiHost(canvas =>
        {
            var emitter = canvas.Owner.AddChild("Coins").AddComponent(new ParticleEmitter(capacity: 50));
            emitter.Rate = 10;
            emitter.MinLifetime = emitter.MaxLifetime = 1f;
            // Emission is off at first so that the burst can be counted without particles from the
            // rate.
            emitter.Emitting = false;
        });
        var emitter = ui.Get<ParticleEmitter>("Canvas/Coins");

        // Asks for more than the pool of 50 holds; the surplus 30 are dropped.
        emitter.Burst(80);
        Assert.Equal(50, emitter.ParticleCount);
        // Runs slightly past the one-second lifetime so that float error in the steps can't leave
        // particles alive.
        ui.Host.RunSeconds(1.1, 0.1f);
        Assert.Equal(0, emitter.ParticleCount);

        emitter.Emitting = true;
        ui.Host.RunSeconds(0.5, 0.1f);
        // 10 per second for 0.5 seconds gives 5, and none is old enough to expire.
        Assert.Equal(5, emitter.ParticleCount);
    }

    [Fact]
    public void A_body_falls_under_gravity_and_takes_impulses_and_torque()
    {
        using var ui = new UiHost(canvas =>
        {
            var coin = UiFactory.Image(canvas.Owner, "Coin", UiTheme.Warning);
            coin.Transform.Place(Vector2.Zero, Vector2.Zero, new Vector2(16, 16));
            // Left unsimulated so that gravity can't move the coin before the test steps it.
            coin.Owner.AddComponent(new Body2D { Mass = 2, Gravity = new Vector2(0, 100), Simulated = false });
        });
        var body = ui.Get<Body2D>("Canvas/Coin");

        body.AddImpulse(new Vector2(40, -200));
        body.AddTorque(90);
        body.Simulated = true;
        for (var i = 0; i < 10; i++)
        {
            body.Step(0.1f);
        }

        Assert.Equal(new Vector2(20, 0), body.Velocity);
        Assert.Equal(20f, body.Transform.AnchoredPosition.X, 3);
        // The impulse gives −200 / 2 = −100, and gravity adds 10 per step. Velocity is updated
        // before position, so the steps use −90, −80 and so on to 0: a sum of −450, times 0.1, is
        // −45. Moving first would give −55.
        Assert.Equal(-45f, body.Transform.AnchoredPosition.Y, 3);
        Assert.Equal(90f, body.Rotation, 3);
    }
}
