using Halvex.SO;

namespace Halvex.Offline;

/// <summary>
/// The seconds of production one battery holds (<c>nbrSecondesOffline</c>): the authored base plus the offline-time
/// bonus. The only writer of it: a new game starts it, the crypto value's component recomputes it on a bonus change.
/// </summary>
public sealed class OfflineCapacity(DoubleValue seconds)
{
    public IValueState<double> Seconds => seconds;

    public void Set(double perBattery) => seconds.Value = perBattery;
}
