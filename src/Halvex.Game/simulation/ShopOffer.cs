namespace Halvex.Simulation;

/// <summary>One thing the shop sells now: where its button is, what it costs and the yield per second it adds.</summary>
/// <param name="List">The shop list the row is on.</param>
/// <param name="Row">The row's position in its list.</param>
/// <param name="Improve">True for a building's improvement step, false for its units or an upgrade.</param>
/// <param name="Price">What it costs, in the currency of its list.</param>
/// <param name="Gain">The money per second it adds; 0 when it adds no yield.</param>
/// <param name="Name">The title key of what it is, for the milestones.</param>
public sealed record ShopOffer(Shop.ShopList List, int Row, bool Improve, BigDouble Price, BigDouble Gain, string Name)
{
    /// <summary>Seconds of the added yield that pay the price back; infinite for an offer that adds none.</summary>
    public double Payback => Gain > BigDouble.Zero ? (double)(Price / Gain) : double.PositiveInfinity;
}
