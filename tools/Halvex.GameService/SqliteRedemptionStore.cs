using Microsoft.Data.Sqlite;

namespace Halvex.GameService;

/// <summary>The default store: one SQLite file, so the counts survive a restart with nothing to install.</summary>
public sealed class SqliteRedemptionStore(string path) : SqlRedemptionStore(SqliteFactory.Instance.CreateDataSource(
    new SqliteConnectionStringBuilder { DataSource = path, Pooling = true, DefaultTimeout = 30 }.ToString()))
{
    // SQLite lets one writer in at a time and makes the others back off and retry; queueing this instance's
    // writers here instead keeps the slowest answers from waiting out those back-offs.
    private readonly SemaphoreSlim writer = new(1, 1);

    public override string Description => "SQLite " + Path.GetFullPath(path);

    public override async Task CreateSchemaAsync(CancellationToken cancellationToken)
    {
        // Write-ahead logging lets readers and the one writer of the moment work side by side.
        await using var command = DataSource.CreateCommand("PRAGMA journal_mode=WAL; " + CreateTable);
        await command.ExecuteNonQueryAsync(cancellationToken).ConfigureAwait(false);
    }

    public override async Task<bool> TryRedeemAsync(string code, long maxRedemptions, CancellationToken cancellationToken)
    {
        await writer.WaitAsync(cancellationToken).ConfigureAwait(false);
        try
        {
            return await base.TryRedeemAsync(code, maxRedemptions, cancellationToken).ConfigureAwait(false);
        }
        finally
        {
            writer.Release();
        }
    }
}
