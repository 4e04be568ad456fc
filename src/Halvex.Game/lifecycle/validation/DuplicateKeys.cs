using System.Text.Json;

namespace Halvex.Lifecycle.Validation;

/// <summary>
/// Finds an object that holds a key twice, anywhere in a document. The reader's own check seeds its hashing
/// from the operating system's cryptography library, which would load it at every start for this alone.
/// </summary>
public static class DuplicateKeys
{
    public static bool AnyIn(JsonElement element)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Object:
                var seen = new HashSet<string>(StringComparer.Ordinal);
                foreach (var property in element.EnumerateObject())
                {
                    if (!seen.Add(property.Name) || AnyIn(property.Value))
                    {
                        return true;
                    }
                }

                return false;
            case JsonValueKind.Array:
                foreach (var item in element.EnumerateArray())
                {
                    if (AnyIn(item))
                    {
                        return true;
                    }
                }

                return false;
            default:
                return false;
        }
    }
}
