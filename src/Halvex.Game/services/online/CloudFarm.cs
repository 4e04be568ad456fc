using System.Text.Json;
using Halvex.Lifecycle.Validation;

namespace Halvex.Services.Online;

/// <summary>A farm the service holds: its version, the computer that saved it, when, and the save document, checked as the game checks a save.</summary>
public sealed record CloudFarm(long Version, string Computer, DateTime LastPlayed, string Document, Save Save)
{
    /// <summary>The farm of an answer, or null when the answer is not one or its document is no playable save.</summary>
    public static CloudFarm? From(JsonElement? body, SaveLimits limits)
    {
        if (body is not { ValueKind: JsonValueKind.Object } root)
        {
            return null;
        }

        try
        {
            var document = root.GetProperty("document").GetString();
            if (!SaveSerializer.TryRead(document, limits, out var save, out _))
            {
                return null;
            }

            var computer = root.GetProperty("computer").GetString() ?? string.Empty;
            var lastPlayed = new DateTime(0, DateTimeKind.Utc).AddSeconds(Math.Clamp(save!.DateTimeTimeSpan, 0, (DateTime.MaxValue - DateTime.MinValue).TotalSeconds - 1));
            return new CloudFarm(root.GetProperty("version").GetInt64(), OnlineName.CanShow(computer) ? computer : "?", lastPlayed, document!, save);
        }
        catch (Exception e) when (e is InvalidOperationException or KeyNotFoundException or FormatException or ArgumentOutOfRangeException)
        {
            return null;
        }
    }
}
