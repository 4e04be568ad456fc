namespace Halvex.Content;

/// <summary>Reads Shop.json: the list of building units one purchase buys, cycled by the multiplier button.</summary>
public static class ShopLoader
{
    public const string FileName = "Shop.json";

    public static int[] Read(ContentEntry document)
    {
        ArgumentNullException.ThrowIfNull(document);
        var multiplicators = document.Array("multiplicators", static (i, _) => $"multiplicator {i}")
            .Select(entry => entry.Int("units") is var units and > 0 ? units : throw entry.Error("units", "must be at least 1"))
            .ToArray();
        return multiplicators.Length > 0 ? multiplicators : throw document.Error("multiplicators", "must hold at least one entry");
    }
}
