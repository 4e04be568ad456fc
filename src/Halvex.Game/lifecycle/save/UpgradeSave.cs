using System.Text.Json.Serialization;

namespace Halvex;

/// <summary>An upgrade or a legendary upgrade in the save: the level bought, and a value the game always writes as 0.</summary>
public sealed record UpgradeSave(
    [property: JsonPropertyName("currentLvl")] int CurrentLvl,
    [property: JsonPropertyName("valueUpgrade")] double ValueUpgrade);
