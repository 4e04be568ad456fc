using Halvex.Core.State;
using Halvex.Engine.Scenes;
using Halvex.Lifecycle;
using Halvex.SO;

namespace Halvex.Economy;

/// <summary>
/// What the farm earned (production, mining, time away) over the last two hours of play, published as money per
/// second of those two hours. Rewards are drawn on it, so none can outgrow the income they add to: a farm that only
/// just started has little to show, and its rewards stay small. The window is not saved: a loaded farm starts it
/// with two hours of its idle yield, or what its run has produced when that is less.
/// </summary>
public sealed class RecentIncome : Component, IStart
{
    /// <summary>The window the income is counted over.</summary>
    public const double WindowSeconds = 2 * 3600;

    private const int Slices = 120;
    private const double SliceSeconds = WindowSeconds / Slices;

    private readonly BigDouble[] slices = new BigDouble[Slices];
    private int current;
    private double sliceTime;
    private BigDouble counted;

    public required GameStates states { get; init; }

    private Earnings earnings => states.Money.Earnings;

    private IncomeRate rate => states.IncomeRate;

    /// <summary>Once the save is loaded: the window starts with what the farm most likely earned in the last two hours.</summary>
    public void Starting()
    {
        var produced = states.totalCrypto.Value * states.cryptoValue.Value;
        Count(BigDouble.Min(IdleYield.Of(states) * WindowSeconds, produced));
    }

    // Only what is earned counts: the figures a save restores are no income.
    protected override void Awake() => earnings.Earned += OnEarned;

    protected override void OnDestroy() => earnings.Earned -= OnEarned;

    protected override void Update()
    {
        sliceTime += Context.Time.DeltaTime;
        while (sliceTime >= SliceSeconds)
        {
            sliceTime -= SliceSeconds;
            current = (current + 1) % Slices;
            counted -= slices[current];
            slices[current] = BigDouble.Zero;
        }

        rate.Set(BigDouble.Max(counted, BigDouble.Zero) / WindowSeconds);
    }

    private void OnEarned(BigDouble amount, MoneySource source)
    {
        if (source is MoneySource.Buildings or MoneySource.Mining or MoneySource.Offline)
        {
            Count(amount);
        }
    }

    private void Count(BigDouble amount)
    {
        if (amount > BigDouble.Zero)
        {
            slices[current] += amount;
            counted += amount;
        }
    }
}
