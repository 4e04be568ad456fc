using Halvex.Buildings;
using Halvex.SO;

namespace Halvex.ExtensionClass;

/// <summary>Sums and products over buildings and their improvement steps.</summary>
public static class ExtensionBuildings
{
    /// <summary>The sum of the current yields of the buildings, starting from 0.</summary>
    public static BigDouble Sum(this IReadOnlyList<Building> buildings)
    {
        // Indexed: a foreach over the interface would allocate its enumerator every frame.
        var sum = BigDouble.Zero;
        for (var i = 0; i < buildings.Count; i++)
        {
            sum += buildings[i].CurrentRendement();
        }

        return sum;
    }

    /// <summary>The product of the selector's results over the steps, starting from 1.</summary>
    public static double Multiplie(this IEnumerable<BuildingUpgrade> upgrades, Func<BuildingUpgrade, double> selector)
    {
        var product = 1.0;
        foreach (var upgrade in upgrades)
        {
            product *= selector(upgrade);
        }

        return product;
    }
}
