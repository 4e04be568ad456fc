/*
 * Reads each JSON file under the content folder and walks its tree recursively, adding every key
 * it meets to one shared list together with the file and member name. A missing folder gives an
 * empty list, while malformed JSON throws and stops the scan.
 */
using System.Text.Json.Nodes;

namespace Halvex.Game.Tests.ui.localization;

/// <summary>
/// Finds the keys the authored content refers to: the string values of members named "title" or
/// "description", or whose name ends in "Key", in every JSON file of Content outside the language files.
/// </summary>
public static class ContentKeyScanner
{
    public static List<UsedKey> Scan(string contentFolder)
    {
        var found = new List<UsedKey>();
        if (!Directory.Exists(contentFolder))
        {
            return found;
        }

        foreach (var file in Directory.EnumerateFiles(contentFolder, "*.json", SearchOption.AllDirectories))
        {
            // Only the folder directly holding the file is compared.
            if (Path.GetFileName(Path.GetDirectoryName(file)) == "Traduction")
            {
                continue;
            }

            var where = Path.GetRelativePath(contentFolder, file);
            Walk(JsonNode.Parse(File.ReadAllText(file)), where, found);
        }

        return found;
    }

    /// <summary>
    /// Case matters only for the key names: "Title" and "titleKey" count, but "monkey" does not,
    /// because the ending needs a capital K.
    /// </summary>
    public static bool IsKeyMember(string name) =>
        name.Equals("title", StringComparison.OrdinalIgnoreCase)
        || name.Equals("description", StringComparison.OrdinalIgnoreCase)
        || name.EndsWith("Key", StringComparison.Ordinal)
        || name.Equals("key", StringComparison.Ordinal);

    private static void Walk(JsonNode? node, string where, List<UsedKey> found)
    {
        switch (node)
        {
            case JsonObject obj:
                foreach (var (name, child) in obj)
                {
                    // A key member that holds an object, such as "title": { "key": "A" }, falls
                    // through to the walk, which then records A. Empty strings are dropped.
                    if (IsKeyMember(name) && child is JsonValue value && value.TryGetValue<string>(out var key) && key.Length > 0)
                    {
                        found.Add(new UsedKey(key, where + " (" + name + ")"));
                    }
                    else
                    {
                        Walk(child, where, found);
                    }
                }

                break;
            // Strings standing directly in an array have no member name and are not recorded; only
            // objects and arrays inside it lead further.
            case JsonArray array:
                foreach (var child in array)
                {
                    Walk(child, where, found);
                }

                break;
        }
    }
}
