/*
 * Steps SmoothDamp.Towards by hand with fixed frame times and checks the path it takes. The
 * velocity passed by ref carries the motion from one call to the next, so each test starts it at
 * zero and reuses it for its whole run.
 */
using System.Numerics;

namespace Halvex.Game.Tests.rewards;

public class SmoothDampTests
{
    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 10f)]
    [InlineData(0.5f)]
    public void It_closes_in_without_overshooting_whatever_the_frame_time(float dt)
    {
        var position = new Vector3(0, 0, 0);
        var target = new Vector3(300, -120, 0);
        var velocity = Vector3.Zero;
        var previous = Vector3.Distance(position, target);

        for (var t = 0f; t < 3f; t += dt)
        {
            position = SmoothDamp.Towards(position, target, ref velocity, 0.5f, float.PositiveInfinity, dt);
            var distance = Vector3.Distance(position, target);
            // The distance may not grow between steps beyond a 0.001 rounding margin. The target
            // lies at larger X and smaller Y, so passing it means X above 300 or Y below -120.
            Assert.True(distance <= previous + 1e-3f, $"moved away at t={t}");
            Assert.True(position.X <= target.X + 1e-3f && position.Y >= target.Y - 1e-3f, "overshot");
            previous = distance;
        }

        Assert.True(previous < 5f);
    }

    [Fact]
    public void About_the_smoothing_time_brings_it_most_of_the_way()
    {
        var position = Vector3.Zero;
        var velocity = Vector3.Zero;
        for (var i = 0; i < 30; i++)
        {
            position = SmoothDamp.Towards(position, new Vector3(100, 0, 0), ref velocity, 0.5f, float.PositiveInfinity, 1f / 60f);
        }

        Assert.InRange(position.X, 55f, 85f);
    }

    [Fact]
    public void A_speed_limit_caps_the_step()
    {
        var velocity = Vector3.Zero;
        var position = SmoothDamp.Towards(Vector3.Zero, new Vector3(1000, 0, 0), ref velocity, 0.5f, 10f, 1f / 60f);

        // At 10 units a second a frame of 1/60 s covers about 0.167, and the bound allows twice
        // that, 0.333.
        Assert.True(position.X < 10f * (1f / 60f) * 2f);
    }
}
