using System.Text.Json;

namespace Halvex.Services.Online;

/// <summary>How many players hold each achievement, as a share of all players, by achievement identifier.</summary>
public sealed record OnlineShares(long Players, IReadOnlyDictionary<string, double> ByAchievement)
{
    /// <summary>The shares of an answer, or null when the answer is not one.</summary>
    public static OnlineShares? From(JsonElement? body)
    {
        if (body is not { ValueKind: JsonValueKind.Object } root)
        {
            return null;
        }

        try
        {
            var shares = new Dictionary<string, double>(StringComparer.Ordinal);
            foreach (var a in root.GetProperty("achievements").EnumerateArray())
            {
                var share = a.GetProperty("share").GetDouble();
                shares[a.GetProperty("id").GetString() ?? string.Empty] = double.IsFinite(share) ? Math.Clamp(share, 0, 1) : 0;
            }

            return new OnlineShares(root.GetProperty("players").GetInt64(), shares);
        }
        catch (Exception e) when (e is InvalidOperationException or KeyNotFoundException or FormatException)
        {
            return null;
        }
    }
}
