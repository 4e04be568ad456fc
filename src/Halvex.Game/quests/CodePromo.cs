using System.Text.Json.Serialization;

namespace Halvex;

/// <summary>One reward of an accepted code, as the promo service sends it.</summary>
public sealed class CodePromo
{
    /// <summary>Position of the reward kind in the panel's reward list.</summary>
    [JsonPropertyName("VarelId")]
    public int SpriteId { get; init; }

    /// <summary>Sent back by the service; the game does not use it.</summary>
    [JsonPropertyName("Code")]
    public string? Code { get; init; }

    [JsonPropertyName("Mantissa")]
    public double Mantissa { get; init; }

    [JsonPropertyName("Exposent")]
    public long Exposent { get; init; }

    [JsonIgnore]
    public BigDouble Quantite => new(Mantissa, Exposent);
}
