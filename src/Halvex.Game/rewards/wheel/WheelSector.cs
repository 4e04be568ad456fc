namespace Halvex;

/// <summary>Which of the twelve 30° sectors an angle of the wheel stops on.</summary>
public static class WheelSector
{
    public const int Count = 12;
    public const float Degrees = 360f / Count;

    /// <summary>
    /// The slot of the wheel's angle in degrees, rounded to the nearest whole degree (halves to even). An angle that
    /// rounds to 360 is the position of slot 0 and pays slot 0, never an index past the end.
    /// </summary>
    public static int At(float angle)
    {
        var whole = (int)Math.Round(Normalize(angle), MidpointRounding.ToEven);
        return whole / (int)Degrees % Count;
    }

    /// <summary>The same angle within 0 (included) … 360 (excluded).</summary>
    public static float Normalize(float angle)
    {
        var a = angle % 360f;
        return a < 0 ? (a + 360f) % 360f : a;
    }
}
