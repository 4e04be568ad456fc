/*
 * Builds the prestige list from the document, where an entry's position in the array is its level,
 * and throws on an empty array or a cryptoValue of 0 or less.
 */
using Halvex.SO;

namespace Halvex.Content;

/// <summary>Reads Prestiges.json: the prestige levels, level 0 first.</summary>
public static class PrestigeLoader
{
    public const string FileName = "Prestiges.json";

    public static PrestigeListSO Read(ContentEntry document)
    {
        var entries = document.Array("prestiges", static (i, _) => $"prestige {i}");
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

            // Slot i takes entry i, so reordering the document renumbers the levels. The
            // multiplier is narrowed to 32 bits: 0.1 becomes the nearest float.
            levels[i] = new PrestigeSO
            {
                CryptoValue = cryptoValue,
                BuildFarmValue = entry.Double("buildFarmValue"),
                MaxMultiplicateur = (float)entry.Double("maxMultiplicateur"),
            };
        }

        return new PrestigeListSO { LesPrestiges = levels };
    }
}
