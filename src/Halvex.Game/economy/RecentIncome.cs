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
    private BigDouble lastEarned;

    public required Earnings earnings { get; init; }

    /// <summary>Money per second over the window: its income ÷ two hours.</summary>
    public required BigDoubleSO rate { get; init; }

    protected override void Start() => lastEarned = Earned();

    protected override void Update()
    {
        var earned = Earned();
        var added = earned - lastEarned;
        lastEarned = earned;
        if (added > BigDouble.Zero)
        {
            slices[current] += added;
            counted += added;
        }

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

    private BigDouble Earned() =>
        earnings.From(MoneySource.Buildings).Value + earnings.From(MoneySource.Mining).Value + earnings.From(MoneySource.Offline).Value;
}
