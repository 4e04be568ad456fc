namespace Halvex.GameService;

/// <summary>The default store: one SQLite file, so the counts survive a restart with nothing to install.</summary>
public sealed class SqliteRedemptionStore(string path) : SqlRedemptionStore(SqliteFile.Open(path))
{
    private readonly SingleWriter writer = new();

    public override string Description => "SQLite " + Path.GetFullPath(path);

    public override Task CreateSchemaAsync(CancellationToken cancellationToken) => SqliteFile.CreateAsync(DataSource, CreateTable, cancellationToken);

    public override Task<bool> TryRedeemAsync(string code, long maxRedemptions, CancellationToken cancellationToken) =>
        writer.RunAsync(() => base.TryRedeemAsync(code, maxRedemptions, cancellationToken));
}
