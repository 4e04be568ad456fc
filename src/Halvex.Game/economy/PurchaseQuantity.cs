using Halvex.Buildings;

namespace Halvex.Economy;

/// <summary>
/// How many units of a building one purchase buys for the shop's multiplier, and what they cost. The
/// multiplier holds a number of units, or <see cref="Max"/> (as many as the money buys) or
/// <see cref="NextMilestone"/> (up to the building's next milestone).
/// </summary>
public static class PurchaseQuantity
{
    public const int Max = -1;

    public const int NextMilestone = -2;

    /// <summary>The most units one purchase buys, so a free building cannot make the search run away.</summary>
    public const int Largest = 1_000_000;

    /// <summary>The units for <paramref name="choice"/>; with nothing affordable, Max is one unit (shown, not buyable).</summary>
    public static int For(Building building, int choice, BigDouble money, BigDouble reduction)
    {
        ArgumentNullException.ThrowIfNull(building);
        return choice switch
        {
            Max => MaxAffordable(building, money, reduction),
            NextMilestone => ToNextMilestone(building),
            _ => choice,
        };
    }

    /// <summary>The price of <paramref name="quantity"/> more units, less the reduction bonus (a fraction).</summary>
    public static BigDouble Price(Building building, int quantity, BigDouble reduction)
    {
        ArgumentNullException.ThrowIfNull(building);
        var price = building.ValueForBuy(building.CurrentLvl + quantity);
        return price - (price * reduction);
    }

    /// <summary>Units up to the next multiple of the milestone interval: a full interval when exactly at one; one unit without milestones.</summary>
    public static int ToNextMilestone(Building building)
    {
        ArgumentNullException.ThrowIfNull(building);
        return building.Batiment is { PalierBonus: > 0 } definition ? definition.PalierBonus - (building.CurrentLvl % definition.PalierBonus) : 1;
    }

    // Prices grow with the quantity: double until unaffordable, then halve the gap.
    private static int MaxAffordable(Building building, BigDouble money, BigDouble reduction)
    {
        if (Price(building, 1, reduction) > money)
        {
            return 1;
        }

        var affordable = 1;
        var tooMany = 2;
        while (tooMany <= Largest && Price(building, tooMany, reduction) <= money)
        {
            affordable = tooMany;
            tooMany *= 2;
        }

        tooMany = Math.Min(tooMany, Largest + 1);
        while (tooMany - affordable > 1)
        {
            var middle = affordable + ((tooMany - affordable) / 2);
            if (Price(building, middle, reduction) <= money)
            {
                affordable = middle;
            }
            else
            {
                tooMany = middle;
            }
        }

        return affordable;
    }
}
