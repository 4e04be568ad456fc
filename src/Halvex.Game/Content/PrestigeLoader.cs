/*
 * Builds the prestige list by position: entry i of the array becomes level i, so the order of the
 * data numbers the levels. The raz object is read after the levels and returned with them. The
 * result is also what ParametreGameLoader checks the starting prestige against.
 */
using Halvex.SO;

namespace Halvex.Content;

/// <summary>Reads Prestiges.json: the prestige levels, level 0 first, and what opens the RAZ.</summary>
public static class PrestigeLoader
{
    public const string FileName = "Prestiges.json";

    public static PrestigeListSO Read(ContentEntry document)
    {
        var entries = document.Array("prestiges", static (i, _) => $"prestige {i}");
        // Without a level 0 no starting prestige could be valid, since ParametreGameLoader accepts
        // only 0 to Length - 1.
        if (entries.Count == 0)
        {
            throw document.Error("prestiges", "must hold at least level 0");
        }

        var levels = new PrestigeSO[entries.Count];
        for (var i = 0; i < entries.Count; i++)
        {
            var entry = entries[i];
            var cryptoValue = entry.Double("cryptoValue");
            if (cryptoValue <= 0)
            {
                throw entry.Error("cryptoValue", "must be above 0");
            }

            levels[i] = new PrestigeSO
            {
                CryptoValue = cryptoValue,
                BuildFarmValue = entry.Double("buildFarmValue"),
                MaxMultiplicateur = (float)entry.Double("maxMultiplicateur"),
            };
        }

        var raz = document.Object("raz");
        var unlock = new RazUnlock(raz.Int("building"), raz.Int("units"), raz.Int("improvements"));
        // Zero is allowed for all three; whichever one is negative, the error is reported on the
        // building field.
        if (unlock.Position < 0 || unlock.Level < 0 || unlock.Upgrade < 0)
        {
            throw raz.Error("building", "the building, units and improvements must not be negative");
        }

        return new PrestigeListSO { LesPrestiges = levels, Raz = unlock };
    }
}
