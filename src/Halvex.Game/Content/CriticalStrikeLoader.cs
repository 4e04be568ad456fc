/*
 * Turns the "criticalStrikes" array into a list in file order, stopping at the first bad entry.
 * The value and color fields are required, while chance and moneyPrestigeWin have defaults; an
 * empty array gives an empty list.
 */
using Halvex.Engine.Graphics;
using Halvex.SO;

namespace Halvex.Content;

/// <summary>Reads CriticalStrikes.json: the critical strikes in test order, shared by the mining button and the building purchases.</summary>
public static class CriticalStrikeLoader
{
    public const string FileName = "CriticalStrikes.json";

    public static List<CriticalStrickSO> Read(ContentEntry document)
    {
        ArgumentNullException.ThrowIfNull(document);
        var strikes = new List<CriticalStrickSO>();
        foreach (var entry in document.Array("criticalStrikes", static (i, _) => $"critical strike {i}"))
        {
            var chance = entry.Double("chance", 0.01);
            // Both ends are allowed: 0 and 1 pass, 1.5 throws. The test runs on the double, before
            // the value is narrowed to float.
            if (chance is < 0 or > 1)
            {
                throw entry.Error("chance", "must be a fraction between 0 and 1 (0.01 is 1 %)");
            }

            var color = entry.String("color");
            strikes.Add(new CriticalStrickSO
            {
                Chance = (float)chance,
                Value = (float)entry.Double("value"),
                Color = Color.TryParseHex(color, out var parsed) ? parsed : throw entry.Error("color", $"\"{color}\" is not a colour such as \"#FFB020\""),
                MoneyPrestigeWin = entry.Double("moneyPrestigeWin", 0),
            });
        }

        return strikes;
    }
}
