using Halvex.Engine.Scenes;
using Halvex.SO;

namespace Halvex.Economy;

/// <summary>
/// What the farm earned (production, mining, time away) over the last two hours of play, published as money per
/// second of those two hours. Rewards are drawn on it, so none can outgrow the income they add to: a farm that only
/// just started has little to show, and its rewards stay small.
/// </summary>
public sealed class RecentIncome : Component
{
    /// <summary>The window the income is counted over.</summary>
    public const double WindowSeconds = 2 * 3600;

    private const int Slices = 120;
    private const double SliceSeconds = WindowSeconds / Slices;

    private readonly BigDouble[] slices = new BigDouble[Slices];
    private int current;
    private double sliceTime;
    private BigDouble counted;

    public required Earnings earnings { get; init; }

    /// <summary>Money per second over the window: its income ÷ two hours.</summary>
    public required BigDoubleSO rate { get; init; }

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

        rate.Value = BigDouble.Max(counted, BigDouble.Zero) / WindowSeconds;
    }

    private void OnEarned(BigDouble amount, MoneySource source)
    {
        if (source is MoneySource.Buildings or MoneySource.Mining or MoneySource.Offline && (amount > BigDouble.Zero))
        {
            slices[current] += amount;
            counted += amount;
        }
    }
}
