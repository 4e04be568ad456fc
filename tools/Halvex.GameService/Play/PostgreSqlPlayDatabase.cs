using Npgsql;

namespace Halvex.GameService.Play;

/// <summary>The database of several instances: one PostgreSQL database shared by all of them.</summary>
public sealed class PostgreSqlPlayDatabase(string connectionString) : PlayDatabase(NpgsqlDataSource.Create(connectionString))
{
    private const long SchemaLockKey = 0x48564c58504c4159;

    public override string Description => PostgreSqlSchema.Describe(connectionString);

    public override Task CreateSchemaAsync(CancellationToken cancellationToken) =>
        PostgreSqlSchema.CreateAsync(DataSource, SchemaLockKey, CreateTables, cancellationToken);
}
