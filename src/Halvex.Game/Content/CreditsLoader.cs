/*
 * Builds a CreditsSO from the "categories" array, keeping the order of headings and names. Each
 * heading must yield a title, a readable colour and at least one name, or the ContentException
 * raised on its entry ends the read.
 */
using Halvex.Engine.Graphics;
using Halvex.Ui.Info;

namespace Halvex.Content;

/// <summary>Reads Credits.json: the headings of the credits, each with a title key, a colour and its names.</summary>
public static class CreditsLoader
{
    public const string FileName = "Credits.json";

    public static CreditsSO Read(ContentEntry document)
    {
        ArgumentNullException.ThrowIfNull(document);
        var entries = document.Array("categories", static (i, e) => $"category {i} ({e.String("title", "?")})");
        var categories = new List<CreditCategorie>(entries.Count);
        foreach (var entry in entries)
        {
            var color = entry.String("color");
            var names = entry.Strings("names");
            // Strings refuses empty texts but accepts an empty array, so the minimum of one name
            // is enforced here.
            if (names.Count == 0)
            {
                throw entry.Error("names", "is empty; a heading of the credits lists at least one name");
            }

            categories.Add(new CreditCategorie(
                entry.String("title"),
                names,
                Color.TryParseHex(color, out var parsed) ? parsed : throw entry.Error("color", $"\"{color}\" is not a colour such as \"#FFB020\"")));
        }

        return new CreditsSO(categories);
    }
}
