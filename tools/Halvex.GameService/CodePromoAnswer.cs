using System.Text.Json.Serialization;

namespace Halvex.GameService;

/// <summary>One reward of an accepted code: the reward kind by position and the amount as mantissa and exponent.</summary>
public sealed record CodePromoAnswer(
    [property: JsonPropertyName("VarelId")] int VarelId,
    [property: JsonPropertyName("Code")] string Code,
    [property: JsonPropertyName("Mantissa")] double Mantissa,
    [property: JsonPropertyName("Exposent")] long Exposent);
