using System.Data.Common;
using Npgsql;

namespace Halvex.GameService;

/// <summary>What the PostgreSQL stores share: their tables made once however many instances start together, and a description without the password.</summary>
internal static class PostgreSqlSchema
{
    /// <summary>Runs <paramref name="createTables"/> under an advisory lock: CREATE TABLE IF NOT EXISTS races between instances starting at once.</summary>
    public static async Task CreateAsync(DbDataSource dataSource, long lockKey, string createTables, CancellationToken cancellationToken)
    {
        await using var connection = await dataSource.OpenConnectionAsync(cancellationToken).ConfigureAwait(false);
        await using var transaction = await connection.BeginTransactionAsync(cancellationToken).ConfigureAwait(false);
        await using (var command = connection.CreateCommand())
        {
            command.Transaction = transaction;
            command.CommandText = $"SELECT pg_advisory_xact_lock({lockKey}); {createTables}";
            await command.ExecuteNonQueryAsync(cancellationToken).ConfigureAwait(false);
        }

        await transaction.CommitAsync(cancellationToken).ConfigureAwait(false);
    }

    public static string Describe(string connectionString)
    {
        var settings = new NpgsqlConnectionStringBuilder(connectionString);
        return $"PostgreSQL database {settings.Database} on {settings.Host}:{settings.Port}";
    }
}
