using System.Text.Json;

namespace Halvex.Services.Online;

/// <summary>One line of the online leaderboard.</summary>
public sealed record OnlineBoardLine(long Position, long Rank, string Name, long Score, bool Mine);

/// <summary>
/// The online leaderboard as the service sent it: the players in all, this player's rank and best score (none before
/// a first report), and the top hundred with the lines around the player's.
/// </summary>
public sealed record OnlineBoard(long Players, long? Rank, long? Score, IReadOnlyList<OnlineBoardLine> Lines)
{
    /// <summary>The board of an answer, or null when the answer is not one (a service answering garbage).</summary>
    public static OnlineBoard? From(JsonElement? body)
    {
        if (body is not { ValueKind: JsonValueKind.Object } root)
        {
            return null;
        }

        try
        {
            var lines = root.GetProperty("lines").EnumerateArray().Select(l => new OnlineBoardLine(
                l.GetProperty("position").GetInt64(), l.GetProperty("rank").GetInt64(), l.GetProperty("name").GetString() ?? string.Empty,
                l.GetProperty("score").GetInt64(), l.GetProperty("mine").GetBoolean())).ToList();
            return new OnlineBoard(root.GetProperty("players").GetInt64(), Optional(root, "rank"), Optional(root, "score"), lines);
        }
        catch (Exception e) when (e is InvalidOperationException or KeyNotFoundException or FormatException)
        {
            return null;
        }
    }

    private static long? Optional(JsonElement root, string name) =>
        root.GetProperty(name) is { ValueKind: JsonValueKind.Number } value ? value.GetInt64() : null;
}
