/*
 * Keeps the scores and achievement progress of one local player in memory and mirrors them to a
 * JSON file. The constructor makes one record per definition and then loads saved state into them;
 * each accepted change rewrites the whole file through Save. Changes are accepted only while
 * signed in, which takes Initialize, Activate and Authenticate in that order. Callbacks and events
 * run synchronously inside the call that causes them, and refusals arrive as false in the callback
 * rather than as exceptions.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using Halvex.Engine.Services;

namespace Halvex;

/// <summary>
/// The desktop leaderboard and achievements: one player, records kept in playservices.json in the data
/// folder. A file that cannot be read is moved aside to playservices.json.bad and the records start empty.
/// </summary>
public sealed class LocalPlayGamesService : IPlayGamesService
{
    public const string FileName = "playservices.json";
    private const int LeaderboardSize = 10;

    private readonly IStorageFolder storage;
    private readonly IClock clock;
    private readonly ILogConsole log;
    private readonly Func<string> playerName;
    private readonly Dictionary<string, List<LeaderboardEntry>> leaderboards = new(StringComparer.Ordinal);
    /// <summary>
    /// Holds one record per definition, in the order of the definitions; loading and unlocking
    /// change the records but never add or remove any.
    /// </summary>
    private readonly List<AchievementRecord> achievements;
    private bool initialized;
    private bool active;

    public LocalPlayGamesService(IStorageFolder storage, IClock clock, ILogConsole log, IReadOnlyList<AchievementDefinition> definitions, Func<string> playerName)
    {
        this.storage = storage;
        this.clock = clock;
        this.log = log;
        this.playerName = playerName;
        achievements = definitions.Select(d => new AchievementRecord(d)).ToList();
        // Must come after the records are built, because loading looks them up by id and fills
        // them in place.
        Load();
    }

    public bool IsAuthenticated { get; private set; }

    /// <summary>The player's nickname as it is now; the leaderboard shows it beside the scores.</summary>
    public string PlayerName => playerName();

    public bool DebugLog { get; private set; }

    public IReadOnlyList<AchievementRecord> Achievements => achievements;

    public event Action<string>? LeaderboardShown;

    public event Action? AchievementsShown;

    /// <summary>Raised once for each achievement as it unlocks (the game shows a notice).</summary>
    public event Action<AchievementRecord>? AchievementUnlocked;

    public void Initialize(PlayGamesClientConfiguration configuration)
    {
        DebugLog = configuration.DebugLog;
        initialized = true;
    }

    /// <summary>
    /// Takes over the initialized flag, so a call made before Initialize leaves the service
    /// inactive and a later Authenticate fails.
    /// </summary>
    public void Activate() => active = initialized;

    public void Authenticate(Action<bool, string> onResult)
    {
        IsAuthenticated = active;
        onResult(IsAuthenticated, IsAuthenticated ? string.Empty : "The play service is not activated.");
    }

    /// <summary>
    /// Leaves the active flag alone, so Authenticate can sign the player in again without another
    /// Initialize or Activate.
    /// </summary>
    public void SignOut() => IsAuthenticated = false;

    /// <summary>The best scores of a leaderboard, highest first.</summary>
    public IReadOnlyList<LeaderboardEntry> Leaderboard(string leaderboardId) =>
        leaderboards.TryGetValue(leaderboardId, out var list) ? list : [];

    /// <summary>
    /// Relies on the list being sorted highest first; an unknown or empty leaderboard gives 0.
    /// </summary>
    public long BestScore(string leaderboardId) => Leaderboard(leaderboardId) is [var best, ..] ? best.Score : 0;

    public void ReportScore(long score, string leaderboardId, Action<bool> onResult)
    {
        if (!IsAuthenticated)
        {
            onResult(false);
            return;
        }

        if (!leaderboards.TryGetValue(leaderboardId, out var list))
        {
            list = [];
            leaderboards[leaderboardId] = list;
        }

        // A score already listed keeps its first entry and date, and a full list ignores a score
        // that does not beat its last one. Both count as success but write nothing. With ten
        // entries ending in 50, reporting 50 or 40 stops here, while an unlisted 60 is added and
        // the 50 drops out below.
        if (list.Any(e => e.Score == score) || (list.Count >= LeaderboardSize && score <= list[^1].Score))
        {
            onResult(true);
            return;
        }

        list.Add(new LeaderboardEntry(score, clock.UtcNow));
        // Comparing b with a sorts in descending order, which BestScore, the check against the
        // last entry and the removal below depend on.
        list.Sort(static (a, b) => b.Score.CompareTo(a.Score));
        if (list.Count > LeaderboardSize)
        {
            list.RemoveAt(list.Count - 1);
        }

        Save();
        onResult(true);
    }

    /// <summary>
    /// Unlocking an achievement a second time still reports success, but Unlock then keeps the
    /// first date and raises no event. The lookup comes before the sign-in check, so an unknown id
    /// is logged even when signed out.
    /// </summary>
    public void UnlockAchievement(string achievementId, Action<bool> onResult)
    {
        var record = Find(achievementId);
        if (!IsAuthenticated || record is null)
        {
            onResult(false);
            return;
        }

        Unlock(record);
        Save();
        onResult(true);
    }

    public void IncrementAchievement(string achievementId, int steps, Action<bool> onResult)
    {
        var record = Find(achievementId);
        // An achievement with Steps of 0 is not incremental and can only be unlocked directly;
        // zero or negative steps are refused, so progress never goes down here.
        if (!IsAuthenticated || record is null || record.Definition.Steps <= 0 || steps <= 0)
        {
            onResult(false);
            return;
        }

        // The sum is made as a long so that a huge step count cannot overflow, then capped at the
        // goal, which fits an int again. With a goal of 10 and 8 steps done, adding 5 gives 13,
        // stored as 10, and the achievement unlocks.
        record.CurrentSteps = (int)Math.Min(record.Definition.Steps, (long)record.CurrentSteps + steps);
        if (record.CurrentSteps >= record.Definition.Steps)
        {
            Unlock(record);
        }

        Save();
        onResult(true);
    }

    public void ShowLeaderboardUI(string leaderboardId) => LeaderboardShown?.Invoke(leaderboardId);

    public void ShowAchievementsUI() => AchievementsShown?.Invoke();

    private AchievementRecord? Find(string id)
    {
        var record = achievements.Find(a => a.Definition.Id == id);
        if (record is null)
        {
            log.Warning("Play service: unknown achievement " + id);
        }

        return record;
    }

    private void Unlock(AchievementRecord record)
    {
        if (record.Unlocked)
        {
            return;
        }

        record.Unlocked = true;
        record.UnlockedAt = clock.UtcNow;
        // Raised after both fields are set, so handlers see the finished record, but before the
        // caller saves and answers its callback.
        AchievementUnlocked?.Invoke(record);
    }

    private void Load()
    {
        if (!storage.FileExists(FileName))
        {
            return;
        }

        var text = storage.ReadAllText(FileName);
        try
        {
            using var document = JsonDocument.Parse(text);
            ReadLeaderboards(document.RootElement.GetProperty("leaderboards"));
            ReadAchievements(document.RootElement.GetProperty("achievements"));
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            // The file itself stays in place until the next Save overwrites it, so the copy is
            // what preserves the old text. The reset is needed because reading may have filled
            // some boards and records before it failed.
            log.Warning("Play service records unreadable, kept as " + FileName + ".bad: " + e.Message);
            storage.WriteAllText(FileName + ".bad", text);
            leaderboards.Clear();
            foreach (var a in achievements)
            {
                a.CurrentSteps = 0;
                a.Unlocked = false;
                a.UnlockedAt = null;
            }
        }
    }

    private void ReadLeaderboards(JsonElement element)
    {
        foreach (var board in element.EnumerateObject())
        {
            // Sorting and cutting again restores the order and size that ReportScore expects,
            // whatever order or length the file has.
            var list = board.Value.EnumerateArray()
                .Select(e => new LeaderboardEntry(e.GetProperty("score").GetInt64(), e.GetProperty("at").GetDateTime().ToUniversalTime()))
                .OrderByDescending(e => e.Score)
                .Take(LeaderboardSize)
                .ToList();
            leaderboards[board.Name] = list;
        }
    }

    private void ReadAchievements(JsonElement element)
    {
        foreach (var saved in element.EnumerateObject())
        {
            // A saved id without a definition is skipped, and it disappears from the file at the
            // next Save, which writes only known records. A definition missing from the file keeps
            // its fresh, locked record.
            var record = achievements.Find(a => a.Definition.Id == saved.Name);
            if (record is null)
            {
                continue;
            }

            record.CurrentSteps = saved.Value.GetProperty("steps").GetInt32();
            record.Unlocked = saved.Value.GetProperty("unlocked").GetBoolean();
            // The date is optional because Save leaves it out for a record without one.
            record.UnlockedAt = saved.Value.TryGetProperty("at", out var at) && at.ValueKind == JsonValueKind.String
                ? at.GetDateTime().ToUniversalTime()
                : null;
        }
    }

    private void Save()
    {
        using var stream = new MemoryStream();
        // The inner block must end before the stream is read: disposing the writer flushes its
        // buffered text, and without that the JSON would be cut short.
        using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            writer.WriteStartObject("leaderboards");
            foreach (var (id, list) in leaderboards)
            {
                writer.WriteStartArray(id);
                foreach (var entry in list)
                {
                    writer.WriteStartObject();
                    writer.WriteNumber("score", entry.Score);
                    writer.WriteString("at", entry.ReportedAt.ToString("O", CultureInfo.InvariantCulture));
                    writer.WriteEndObject();
                }

                writer.WriteEndArray();
            }

            writer.WriteEndObject();
            writer.WriteStartObject("achievements");
            foreach (var a in achievements)
            {
                writer.WriteStartObject(a.Definition.Id);
                writer.WriteNumber("steps", a.CurrentSteps);
                writer.WriteBoolean("unlocked", a.Unlocked);
                if (a.UnlockedAt is { } at)
                {
                    writer.WriteString("at", at.ToString("O", CultureInfo.InvariantCulture));
                }

                writer.WriteEndObject();
            }

            writer.WriteEndObject();
            writer.WriteEndObject();
        }

        try
        {
            storage.WriteAllText(FileName, Encoding.UTF8.GetString(stream.ToArray()));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A failed write is only logged; the records stay in memory, and the next Save writes
            // them all again.
            log.Warning("Play service records not written: " + e.Message);
        }
    }
}
