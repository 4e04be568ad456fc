using System.Numerics;

namespace Halvex;

/// <summary>Critically damped smoothing towards a moving target: fast at first, easing in, never overshooting.</summary>
public static class SmoothDamp
{
    /// <summary>
    /// The next position from <paramref name="current"/> towards <paramref name="target"/> after
    /// <paramref name="deltaTime"/> seconds; <paramref name="velocity"/> carries the motion between calls.
    /// <paramref name="smoothTime"/> is roughly the time to reach the target.
    /// </summary>
    public static Vector3 Towards(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime, float maxSpeed, float deltaTime)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        if (deltaTime <= 0f)
        {
            return current;
        }

        var omega = 2f / smoothTime;
        var x = omega * deltaTime;

        // A close fit of e^-x, which keeps the spring stable for any frame time.
        var decay = 1f / (1f + x + (0.48f * x * x) + (0.235f * x * x * x));
        var change = current - target;
        var maxChange = maxSpeed * smoothTime;
        if (change.LengthSquared() > maxChange * maxChange)
        {
            change = Vector3.Normalize(change) * maxChange;
        }

        var clampedTarget = current - change;
        var temp = (velocity + (omega * change)) * deltaTime;
        velocity = (velocity - (omega * temp)) * decay;
        var next = clampedTarget + ((change + temp) * decay);
        if (Vector3.Dot(target - current, next - target) > 0f)
        {
            next = target;
            velocity = Vector3.Zero;
        }

        return next;
    }
}
