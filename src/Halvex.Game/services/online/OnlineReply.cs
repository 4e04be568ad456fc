using System.Text.Json;

namespace Halvex.Services.Online;

/// <summary>
/// What came back from the service: the HTTP status (0 when no answer came) and the JSON body when it was one.
/// An answer that is not JSON comes back with no body, as if nothing useful arrived.
/// </summary>
public sealed record OnlineReply(int Status, JsonElement? Body)
{
    public bool Ok => Status is >= 200 and < 300;

    /// <summary>Worth trying again later: no answer, the service busy or failing, or an answer that could not be read.</summary>
    public bool Transient => Status is 0 or 408 or 429 or >= 500 || (Status == 200 && Body is null);

    /// <summary>The refusal's localization key when the service gave one the game knows (PLAY_… or SAVE_CHECK_…).</summary>
    public string? Message =>
        Body is { ValueKind: JsonValueKind.Object } body && body.TryGetProperty("message", out var m) && m.ValueKind == JsonValueKind.String
        && m.GetString() is { } key && (key.StartsWith("PLAY_", StringComparison.Ordinal) || key.StartsWith("SAVE_CHECK_", StringComparison.Ordinal))
            ? key
            : null;
}
