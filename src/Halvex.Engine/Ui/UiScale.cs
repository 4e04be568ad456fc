using System.Numerics;

namespace Halvex.Engine.Ui;

/// <summary>The UI scale for a window: the smaller of the width and height ratios to the reference size, clamped.</summary>
public static class UiScale
{
    /// <summary>The size screens are composed for.</summary>
    public static readonly Vector2 ReferenceResolution = new(1280, 720);

    public static float For(Vector2 screen, Vector2 reference, float min, float max)
    {
        if (reference.X <= 0 || reference.Y <= 0 || screen.X <= 0 || screen.Y <= 0)
        {
            return Math.Clamp(1f, min, max);
        }

        var ratio = MathF.Min(screen.X / reference.X, screen.Y / reference.Y);
        return Math.Clamp(ratio, min, max);
    }
}
