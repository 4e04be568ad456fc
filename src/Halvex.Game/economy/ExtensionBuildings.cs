using Halvex.Buildings;
using Halvex.SO;

namespace Halvex.ExtensionClass;

/// <summary>Sums and products over buildings and their improvement steps.</summary>
public static class ExtensionBuildings
{
    /// <summary>The sum of the current yields of the buildings, starting from 0.</summary>
    public static BigDouble Sum(this List<Building> buildings)
    {
        var sum = BigDouble.Zero;
        foreach (var building in buildings)
        {
            sum += building.CurrentRendement();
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
