using System.Text.Json.Serialization;

namespace Halvex;

/// <summary>An opened calendar day in the save.</summary>
public sealed record DaySave(
    [property: JsonPropertyName("day")] int Day,
    [property: JsonPropertyName("year")] int Year);
