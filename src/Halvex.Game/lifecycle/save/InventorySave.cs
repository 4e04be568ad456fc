using System.Text.Json.Serialization;

namespace Halvex;

/// <summary>An inventory entry in the save: how many are held, and the position of the bonus in the catalogue.</summary>
public sealed record InventorySave(
    [property: JsonPropertyName("value")] int Value,
    [property: JsonPropertyName("id")] int Id);
