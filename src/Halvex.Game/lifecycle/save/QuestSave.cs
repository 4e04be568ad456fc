using System.Text.Json.Serialization;

namespace Halvex;

/// <summary>A quest in the save: the step reached and the last known value of its counter.</summary>
public sealed record QuestSave(
    [property: JsonPropertyName("lvl")] int Lvl,
    [property: JsonPropertyName("currentQuantity")] BigDouble CurrentQuantity);
