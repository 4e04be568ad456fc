using System.Globalization;

namespace Halvex;

/// <summary>
/// The plain decimal forms the game writes numbers in: 15 significant digits for a 64-bit float and 7 for
/// a 32-bit one, so 0.05 × 3 × 100 reads "15" and not the float noise "15.000000000000002".
/// </summary>
public static class NumberText
{
    public static string Of(double value) => value.ToString("G15", CultureInfo.InvariantCulture);

    public static string Of(float value) => value.ToString("G7", CultureInfo.InvariantCulture);
}
