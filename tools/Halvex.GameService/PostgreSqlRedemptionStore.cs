using Npgsql;

namespace Halvex.GameService;

/// <summary>The store for several instances: one PostgreSQL database shared by all of them.</summary>
public sealed class PostgreSqlRedemptionStore(string connectionString) : SqlRedemptionStore(NpgsqlDataSource.Create(connectionString))
{
    // Instances starting together would race on CREATE TABLE IF NOT EXISTS; one lock key serialises them.
    private const long SchemaLockKey = 0x48564c5850524f;

    public override string Description
    {
        get
        {
            var settings = new NpgsqlConnectionStringBuilder(connectionString);
            return $"PostgreSQL database {settings.Database} on {settings.Host}:{settings.Port}";
        }
    }

    public override async Task CreateSchemaAsync(CancellationToken cancellationToken)
    {
        await using var connection = await DataSource.OpenConnectionAsync(cancellationToken).ConfigureAwait(false);
        await using var transaction = await connection.BeginTransactionAsync(cancellationToken).ConfigureAwait(false);
        await using (var command = connection.CreateCommand())
        {
            command.Transaction = transaction;
            command.CommandText = $"SELECT pg_advisory_xact_lock({SchemaLockKey}); {CreateTable}";
            await command.ExecuteNonQueryAsync(cancellationToken).ConfigureAwait(false);
        }

        await transaction.CommitAsync(cancellationToken).ConfigureAwait(false);
    }
}
