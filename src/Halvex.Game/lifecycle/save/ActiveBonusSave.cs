using System.Text.Json.Serialization;

namespace Halvex;

/// <summary>A running bonus in the save: its catalogue position finds the definition again at load.</summary>
public sealed record ActiveBonusSave(
    [property: JsonPropertyName("bonus")] InstanceReference Bonus,
    [property: JsonPropertyName("tempsRestant")] double TempsRestant,
    [property: JsonPropertyName("idBonus")] int IdBonus,
    [property: JsonPropertyName("idNotification")] int IdNotification);
