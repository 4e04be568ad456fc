using Halvex.Engine.Services;

namespace Halvex;

/// <summary>
/// The premium-currency amounts of the wheel: 100 positions drawn with equal chance, so an amount's chance is
/// its number of positions in hundredths (5 is the common prize, 150 the jackpot).
/// </summary>
public static class PremiumCurrencyTable
{
    public static IReadOnlyList<double> Amounts { get; } = Build(
        (1, 1), (5, 69), (10, 10), (15, 10), (20, 3), (25, 2), (50, 2), (60, 2), (150, 1));

    public static double Draw(IRandomSource random)
    {
        ArgumentNullException.ThrowIfNull(random);
        return Amounts[random.Range(0, Amounts.Count)];
    }

    private static double[] Build(params (double Amount, int Positions)[] shares) =>
        [.. shares.SelectMany(share => Enumerable.Repeat(share.Amount, share.Positions))];
}
