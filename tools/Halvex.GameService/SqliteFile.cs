using System.Data.Common;
using Microsoft.Data.Sqlite;

namespace Halvex.GameService;

/// <summary>What the SQLite stores share: a pooled source on one file, and its tables made in write-ahead logging.</summary>
internal static class SqliteFile
{
    public static DbDataSource Open(string path) =>
        SqliteFactory.Instance.CreateDataSource(new SqliteConnectionStringBuilder { DataSource = path, Pooling = true, DefaultTimeout = 30 }.ToString());

    /// <summary>Write-ahead logging lets readers and the one writer of the moment work side by side.</summary>
    public static async Task CreateAsync(DbDataSource dataSource, string createTables, CancellationToken cancellationToken)
    {
        await using var command = dataSource.CreateCommand("PRAGMA journal_mode=WAL; " + createTables);
        await command.ExecuteNonQueryAsync(cancellationToken).ConfigureAwait(false);
    }
}
