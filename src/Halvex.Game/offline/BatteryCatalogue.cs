using Halvex.SO;

namespace Halvex.Offline;

/// <summary>The battery slots in display order, and entry n of <see cref="Prices"/>: the price of a battery when n are owned.</summary>
public sealed record BatteryCatalogue(BatterySO[] Slots, double[] Prices);
