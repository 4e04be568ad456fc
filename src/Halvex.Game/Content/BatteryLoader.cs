/*
 * Resolves the slot names of the battery document to state objects and pairs them with the prices.
 * The rules are checked before the catalogue is built, so a document that breaks one throws and
 * yields no partial result.
 */
using Halvex.Offline;
using Halvex.SO;

namespace Halvex.Content;

/// <summary>Reads Batteries.json: the battery slots (state objects by name) and the price of each further battery.</summary>
public static class BatteryLoader
{
    public const string FileName = "Batteries.json";

    public static BatteryCatalogue Read(ContentEntry document, StateRegistry states)
    {
        ArgumentNullException.ThrowIfNull(document);
        ArgumentNullException.ThrowIfNull(states);
        var names = document.Strings("slots");
        var slots = new BatterySO[names.Count];
        for (var i = 0; i < names.Count; i++)
        {
            // The cast gives null for a state object of another type, so a wrong kind of name
            // stops loading here with the name in the message.
            slots[i] = states.TryGet(names[i]) as BatterySO ?? throw document.Error("slots", $"'{names[i]}' is not a battery state object");
        }

        var prices = document.BigArray("prices").Select(p => (double)p).ToArray();
        if (slots.Length < Offline.BuyBatteryPanel.StartingBatteries)
        {
            throw document.Error("slots", $"must hold at least the {Offline.BuyBatteryPanel.StartingBatteries} starting batteries");
        }

        // Extra prices are accepted, missing ones are not: 4 slots need at least 4 prices.
        if (prices.Length < slots.Length)
        {
            throw document.Error("prices", $"needs a price for every count owned below the {slots.Length} slots");
        }

        if (prices.Any(p => p < 0))
        {
            throw document.Error("prices", "must not be negative");
        }

        return new BatteryCatalogue(slots, prices);
    }
}
