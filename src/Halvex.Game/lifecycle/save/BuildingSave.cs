using System.Text.Json.Serialization;

namespace Halvex;

/// <summary>A building in the save: units owned and improvement steps bought.</summary>
public sealed record BuildingSave(
    [property: JsonPropertyName("currentLvl")] int CurrentLvl,
    [property: JsonPropertyName("currentLvlUpgrade")] int CurrentLvlUpgrade);
