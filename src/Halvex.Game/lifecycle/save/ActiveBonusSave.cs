using System.Text.Json.Serialization;

namespace Halvex;

/// <summary>A running bonus in the save. Written for the record only: a load does not restart running bonuses.</summary>
public sealed record ActiveBonusSave(
    [property: JsonPropertyName("bonus")] InstanceReference Bonus,
    [property: JsonPropertyName("tempsRestant")] double TempsRestant,
    [property: JsonPropertyName("idBonus")] int IdBonus,
    [property: JsonPropertyName("idNotification")] int IdNotification);
