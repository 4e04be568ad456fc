using System.Text.Json.Serialization;

namespace Halvex;

/// <summary>A rechargeable bonus in the save: its two timers and its lock.</summary>
public sealed record RechargeableBonusSave(
    [property: JsonPropertyName("changeEvent")] EmptyEventSave ChangeEvent,
    [property: JsonPropertyName("bonus")] InstanceReference Bonus,
    [property: JsonPropertyName("tempsRestant")] BigDouble TempsRestant,
    [property: JsonPropertyName("rechargeTempsRestant")] BigDouble RechargeTempsRestant,
    [property: JsonPropertyName("isLocked")] bool IsLocked);
