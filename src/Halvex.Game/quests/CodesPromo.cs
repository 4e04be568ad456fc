using System.Text.Json.Serialization;

namespace Halvex;

/// <summary>The promo service's answer: the rewards, whether the code was accepted, and a message key.</summary>
public sealed class CodesPromo
{
    public const int Accepted = 0;
    public const int Refused = 1;

    [JsonPropertyName("Tab")]
    [JsonRequired]
    public List<CodePromo> LesCodesPromos { get; init; } = [];

    [JsonPropertyName("returnCode")]
    [JsonRequired]
    public int ReturnCode { get; init; }

    /// <summary>A localization key chosen by the service.</summary>
    [JsonPropertyName("message")]
    [JsonRequired]
    public string Message { get; init; } = string.Empty;
}
