using System.Numerics;

namespace Halvex;

/// <summary>
/// The offset of a shaking widget: it follows <see cref="VibrationService"/> requests and swings a few
/// pixels left and right, fading out over the requested time. Its owner adds <see cref="Offset"/> when drawing.
/// </summary>
public sealed class VibrationShake
{
    private const float Amplitude = 4f;
    private const float SwingsPerSecond = 30f;

    private float duration;
    private float elapsed;

    public VibrationShake(VibrationService service)
    {
        ArgumentNullException.ThrowIfNull(service);
        service.Vibrated += Shake;
    }

    public bool IsShaking => elapsed < duration;

    /// <summary>Pixels to add to the widget's position this frame; zero when still.</summary>
    public Vector2 Offset { get; private set; }

    public void Shake(int milliseconds)
    {
        duration = milliseconds / 1000f;
        elapsed = 0f;
    }

    /// <summary>Moves the shake on by one frame of <paramref name="deltaTime"/> seconds (unscaled).</summary>
    public void Advance(float deltaTime)
    {
        if (!IsShaking)
        {
            Offset = Vector2.Zero;
            return;
        }

        elapsed += deltaTime;
        var fade = Math.Clamp(1f - (elapsed / duration), 0f, 1f);
        Offset = new Vector2(MathF.Sin(elapsed * SwingsPerSecond * MathF.Tau) * Amplitude * fade, 0f);
    }
}
