using System.Text.Json.Serialization;

namespace Halvex.GameService;

/// <summary>The body of every answer, with the member names the game reads.</summary>
public sealed record CodesPromoAnswer(
    [property: JsonPropertyName("Tab")] IReadOnlyList<CodePromoAnswer> Tab,
    [property: JsonPropertyName("returnCode")] int ReturnCode,
    [property: JsonPropertyName("message")] string Message)
{
    public const int AcceptedCode = 0;
    public const int RefusedCode = 1;

    public static CodesPromoAnswer Refused(string message) => new([], RefusedCode, message);
}
