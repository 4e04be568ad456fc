namespace Halvex.GameService;

/// <summary>
/// The service's settings, from the command line (--Promo:CodesFile=…), environment variables (Promo__CodesFile)
/// or an appsettings.json in the working folder. A PostgreSQL connection string chooses PostgreSQL over SQLite.
/// </summary>
public sealed record PromoSettings(string CodesFile, string SqlitePath, string? PostgreSql, int RequestsPerMinutePerAddress)
{
    public const string Section = "Promo";

    /// <summary>A player types a few codes; a shop of players behind one address stays far under it.</summary>
    public const int DefaultRequestsPerMinutePerAddress = 120;

    public static PromoSettings From(IConfiguration configuration)
    {
        var section = configuration.GetSection(Section);
        return new PromoSettings(
            NonEmpty(section["CodesFile"]) ?? Path.Combine(AppContext.BaseDirectory, "codes.example.json"),
            NonEmpty(section["SqlitePath"]) ?? "promo-redemptions.db",
            NonEmpty(section["PostgreSql"]),
            section.GetValue("RequestsPerMinutePerAddress", DefaultRequestsPerMinutePerAddress));
    }

    public IRedemptionStore CreateStore() =>
        PostgreSql is null ? new SqliteRedemptionStore(SqlitePath) : new PostgreSqlRedemptionStore(PostgreSql);

    private static string? NonEmpty(string? value) => string.IsNullOrWhiteSpace(value) ? null : value;
}
