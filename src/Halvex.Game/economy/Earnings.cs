using Halvex.SO;

namespace Halvex.Economy;

/// <summary>
/// What a purse has earned since the game was started, in all and by source. Each figure is a state object,
/// so the statistics show it and the save keeps it by its name. Earning is its only writer; the statistics clear
/// and restore the same stores with the game's other figures.
/// </summary>
public sealed class Earnings
{
    private readonly BigDoubleSO total;
    private readonly BigDoubleSO[] bySource;

    /// <param name="total">Everything earned.</param>
    /// <param name="bySource">One store per <see cref="MoneySource"/>, in the order of the sources.</param>
    public Earnings(BigDoubleSO total, IReadOnlyList<BigDoubleSO> bySource)
    {
        ArgumentNullException.ThrowIfNull(total);
        ArgumentNullException.ThrowIfNull(bySource);
        if (bySource.Count != Sources.Count)
        {
            throw new ArgumentException($"One store per money source is needed ({Sources.Count}), not {bySource.Count}.", nameof(bySource));
        }

        this.total = total;
        this.bySource = [.. bySource];
    }

    /// <summary>The money sources in the order the stores are given.</summary>
    public static IReadOnlyList<MoneySource> Sources { get; } = Enum.GetValues<MoneySource>();

    public IValueState<BigDouble> Total => total;

    /// <summary>Stores of their own, for a purse whose earnings nobody shows or saves.</summary>
    public static Earnings Unnamed(string purseName) =>
        new(new BigDoubleSO(purseName + ".earned"), [.. Sources.Select(source => new BigDoubleSO(purseName + ".earned." + source))]);

    public IValueState<BigDouble> From(MoneySource source) => bySource[(int)source];

    /// <summary>Raised with each amount earned and its source; restoring the figures from a save raises nothing.</summary>
    public event Action<BigDouble, MoneySource>? Earned;

    public void Add(BigDouble amount, MoneySource source)
    {
        bySource[(int)source].Value += amount;
        total.Value += amount;
        Earned?.Invoke(amount, source);
    }
}
