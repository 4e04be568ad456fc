using Npgsql;

namespace Halvex.GameService;

/// <summary>The store for several instances: one PostgreSQL database shared by all of them.</summary>
public sealed class PostgreSqlRedemptionStore(string connectionString) : SqlRedemptionStore(NpgsqlDataSource.Create(connectionString))
{
    private const long SchemaLockKey = 0x48564c5850524f;

    public override string Description => PostgreSqlSchema.Describe(connectionString);

    public override Task CreateSchemaAsync(CancellationToken cancellationToken) =>
        PostgreSqlSchema.CreateAsync(DataSource, SchemaLockKey, CreateTable, cancellationToken);
}
