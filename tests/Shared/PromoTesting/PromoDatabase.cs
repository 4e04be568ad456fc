using Npgsql;

namespace Halvex.Tests;

/// <summary>A redemption store of its own for one test: a SQLite file in a temporary folder, or a fresh PostgreSQL database.</summary>
internal sealed class PromoDatabase : IAsyncDisposable
{
    public const string Sqlite = "SQLite";
    public const string PostgreSql = "PostgreSQL";

    private readonly TempFolder folder = new();
    private readonly string? postgresAdmin;
    private readonly string? postgresName;

    private PromoDatabase(string kind, string? postgresAdmin, string? postgresName, string? postgresConnection)
    {
        Kind = kind;
        this.postgresAdmin = postgresAdmin;
        this.postgresName = postgresName;
        SettingArguments = postgresConnection is null
            ? ["--Promo:SqlitePath=" + folder.File("redemptions.db"), "--Play:SqlitePath=" + folder.File("play.db")]
            : ["--Promo:PostgreSql=" + postgresConnection];
    }

    public static TheoryData<string> Kinds => new() { Sqlite, PostgreSql };

    public string Kind { get; }

    /// <summary>The service settings that point at this store (the play services use the promo codes' PostgreSQL database).</summary>
    public IReadOnlyList<string> SettingArguments { get; }

    /// <summary>A folder for the test's other files, deleted with the store.</summary>
    public TempFolder Folder => folder;

    public static async Task<PromoDatabase> CreateAsync(string kind)
    {
        if (kind == Sqlite)
        {
            return new PromoDatabase(kind, null, null, null);
        }

        var admin = PostgresRequirement.ConnectionString();
        var name = "halvex_test_" + Guid.NewGuid().ToString("N");
        await using (var source = NpgsqlDataSource.Create(admin))
        await using (var command = source.CreateCommand($"CREATE DATABASE {name}"))
        {
            await command.ExecuteNonQueryAsync();
        }

        // Several instances run at once in the tests: a small pool each keeps them all under the server's connection limit.
        var connection = new NpgsqlConnectionStringBuilder(admin) { Database = name, MaxPoolSize = 20 }.ToString();
        return new PromoDatabase(kind, admin, name, connection);
    }

    /// <summary>
    /// Drops every connection to this test's PostgreSQL database, as a restart of the server would: transactions under
    /// way roll back and the pools must connect again. The shared server itself keeps running for everyone else.
    /// </summary>
    public async Task CutConnectionsAsync()
    {
        if (postgresAdmin is null)
        {
            return;
        }

        await using var source = NpgsqlDataSource.Create(postgresAdmin);
        await using var command = source.CreateCommand($"SELECT pg_terminate_backend(pid) FROM pg_stat_activity WHERE datname = '{postgresName}' AND pid <> pg_backend_pid()");
        await command.ExecuteNonQueryAsync();
    }

    public async ValueTask DisposeAsync()
    {
        if (postgresAdmin is not null)
        {
            NpgsqlConnection.ClearAllPools();
            await using var source = NpgsqlDataSource.Create(postgresAdmin);
            await using var command = source.CreateCommand($"DROP DATABASE IF EXISTS {postgresName} WITH (FORCE)");
            await command.ExecuteNonQueryAsync();
        }

        folder.Dispose();
    }
}
