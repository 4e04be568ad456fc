using System.Text.Json;
using Halvex.GameService;

namespace Halvex.Tests;

/// <summary>Writes a codes file the way an operator would, for the service under test to read.</summary>
internal static class PromoCodesWriter
{
    private static readonly JsonSerializerOptions Options = new(JsonSerializerDefaults.Web)
    {
        DefaultIgnoreCondition = System.Text.Json.Serialization.JsonIgnoreCondition.WhenWritingNull,
    };

    public static string Write(TempFolder folder, params PromoCodeDefinition[] codes)
    {
        var path = folder.File("codes.json");
        File.WriteAllText(path, JsonSerializer.Serialize(new { codes }, Options));
        return path;
    }
}
