using Npgsql;

namespace Halvex.GameService;

/// <summary>The store for several instances: one PostgreSQL database shared by all of them.</summary>
public sealed class PostgreSqlRedemptionStore(string connectionString) : SqlRedemptionStore(NpgsqlDataSource.Create(connectionString))
{
    private const long SchemaLockKey = 0x48564c5850524f;

    // Gives the code its counter row, so the counting statement below always has a row to lock.
    private const string CounterRow = "INSERT INTO promo_redemptions (code, redeemed) VALUES (@code, 0) ON CONFLICT (code) DO NOTHING";

    // One statement: the counter row is locked (a concurrent redemption of the code waits, and the count read is
    // the latest), the install is recorded only under the limit and if it never redeemed the code, and the count
    // grows only with that record. A crash at any point keeps both or neither.
    private const string CountForInstall =
        "WITH locked AS (SELECT redeemed FROM promo_redemptions WHERE code = @code FOR UPDATE), " +
        "claimed AS (INSERT INTO promo_installs (code, install) SELECT @code, @install FROM locked WHERE locked.redeemed < @max " +
        "ON CONFLICT DO NOTHING RETURNING code) " +
        "UPDATE promo_redemptions SET redeemed = promo_redemptions.redeemed + 1 FROM claimed " +
        "WHERE promo_redemptions.code = claimed.code RETURNING promo_redemptions.redeemed";

    public override string Description => PostgreSqlSchema.Describe(connectionString);

    public override Task CreateSchemaAsync(CancellationToken cancellationToken) =>
        PostgreSqlSchema.CreateAsync(DataSource, SchemaLockKey, CreateTable, cancellationToken);

    protected override async Task<bool> CountForInstallAsync(string code, string install, long maxRedemptions, CancellationToken cancellationToken)
    {
        await using (var row = DataSource.CreateCommand(CounterRow))
        {
            row.AddParameter("code", code);
            await row.ExecuteNonQueryAsync(cancellationToken).ConfigureAwait(false);
        }

        await using var command = DataSource.CreateCommand(CountForInstall);
        command.AddParameter("code", code);
        command.AddParameter("install", install);
        command.AddParameter("max", maxRedemptions);
        return await command.ExecuteScalarAsync(cancellationToken).ConfigureAwait(false) is not null;
    }
}
