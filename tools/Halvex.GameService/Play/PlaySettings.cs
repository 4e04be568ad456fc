/*
 * Turns the "Play" configuration section into one immutable record and picks the database from it.
 * A missing or blank value takes its default, while a value that is present but malformed or too
 * small throws InvalidDataException naming the key, so a typing mistake is not silently replaced
 * by a default. From does the reading, and CreateDatabase then depends only on the record.
 */
using System.Globalization;

namespace Halvex.GameService.Play;

/// <summary>
/// The play services' settings (section "Play": --Play:KeptSaves=…, Play__KeptSaves, appsettings.json). Without its
/// own PostgreSQL connection string the section uses the promo codes' one, so one database serves both.
/// </summary>
public sealed record PlaySettings(
    string SqlitePath,
    string? PostgreSql,
    int KeptSaves,
    int MaxSaveBytes,
    double ScoreFloor,
    double ScoreGrowthPerHour,
    int RequestsPerMinutePerAddress,
    int RequestsPerMinutePerAccount)
{
    public const string Section = "Play";

    public static PlaySettings From(IConfiguration configuration)
    {
        ArgumentNullException.ThrowIfNull(configuration);
        var section = configuration.GetSection(Section);
        // PostgreSql stays null only when both sections leave it blank, and that null is what
        // selects SQLite. The default save limit, 1 << 20, is 1,048,576 bytes.
        return new PlaySettings(
            NonEmpty(section["SqlitePath"]) ?? "game-service.db",
            NonEmpty(section["PostgreSql"]) ?? NonEmpty(configuration.GetSection(PromoSettings.Section)["PostgreSql"]),
            Whole(section, "KeptSaves", 5, 1),
            Whole(section, "MaxSaveBytes", 1 << 20, 1024),
            Number(section, "ScoreFloor", 1e12),
            Number(section, "ScoreGrowthPerHour", 1e15),
            Whole(section, "RequestsPerMinutePerAddress", 600, 1),
            Whole(section, "RequestsPerMinutePerAccount", 120, 1));
    }

    /// <summary>
    /// Builds a new instance on each call. The SQLite one queues writers per instance, so writers
    /// on two instances would not wait for each other here.
    /// </summary>
    public PlayDatabase CreateDatabase() =>
        PostgreSql is null ? new SqlitePlayDatabase(SqlitePath) : new PostgreSqlPlayDatabase(PostgreSql);

    private static string? NonEmpty(string? value) => string.IsNullOrWhiteSpace(value) ? null : value;

    private static int Whole(IConfigurationSection section, string key, int fallback, int least)
    {
        if (NonEmpty(section[key]) is not { } text)
        {
            return fallback;
        }

        // NumberStyles.None takes digits only: "120" passes, while "-1", "1,000" and " 5" throw,
        // as does a number too big for int.
        return int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var value) && value >= least
            ? value
            : throw new InvalidDataException($"{Section}:{key}: a whole number of at least {least}, not \"{text}\"");
    }

    private static double Number(IConfigurationSection section, string key, double fallback)
    {
        if (NonEmpty(section[key]) is not { } text)
        {
            return fallback;
        }

        // Float style accepts exponents such as "1e12". The finite check is needed because
        // "Infinity" parses and would pass the lower bound.
        return double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && double.IsFinite(value) && value >= 1
            ? value
            : throw new InvalidDataException($"{Section}:{key}: a number of at least 1, not \"{text}\"");
    }
}
