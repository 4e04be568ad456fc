using System.Data.Common;

namespace Halvex.GameService;

/// <summary>
/// The counting both databases share: the same tables, one conditional upsert for a request without an install,
/// and which installs redeemed each code.
/// </summary>
public abstract class SqlRedemptionStore(DbDataSource dataSource) : IRedemptionStore
{
    protected const string CreateTable =
        "CREATE TABLE IF NOT EXISTS promo_redemptions (code TEXT PRIMARY KEY, redeemed BIGINT NOT NULL); " +
        "CREATE TABLE IF NOT EXISTS promo_installs (code TEXT NOT NULL, install TEXT NOT NULL, PRIMARY KEY (code, install))";

    // The first redemption inserts the row; later ones count only while under the limit. A row comes back
    // only when this call counted, so the check and the count are one step in the database.
    private const string Redeem =
        "INSERT INTO promo_redemptions (code, redeemed) VALUES (@code, 1) " +
        "ON CONFLICT (code) DO UPDATE SET redeemed = promo_redemptions.redeemed + 1 " +
        "WHERE promo_redemptions.redeemed < @max RETURNING redeemed";

    private const string Count = "SELECT redeemed FROM promo_redemptions WHERE code = @code";

    private const string Redeemed = "SELECT 1 FROM promo_installs WHERE code = @code AND install = @install";

    protected DbDataSource DataSource { get; } = dataSource;

    public abstract string Description { get; }

    public abstract Task CreateSchemaAsync(CancellationToken cancellationToken);

    public virtual async Task<bool> TryRedeemAsync(string code, long maxRedemptions, CancellationToken cancellationToken)
    {
        await using var command = DataSource.CreateCommand(Redeem);
        command.AddParameter("code", code);
        command.AddParameter("max", maxRedemptions);
        return await command.ExecuteScalarAsync(cancellationToken).ConfigureAwait(false) is not null;
    }

    public async Task<Redemption> RedeemForInstallAsync(string code, string install, long maxRedemptions, CancellationToken cancellationToken)
    {
        if (await CountForInstallAsync(code, install, maxRedemptions, cancellationToken).ConfigureAwait(false))
        {
            return Redemption.Counted;
        }

        // Not counted: at the limit, or already redeemed by this install (a retry after a lost answer, say).
        await using var command = DataSource.CreateCommand(Redeemed);
        command.AddParameter("code", code);
        command.AddParameter("install", install);
        return await command.ExecuteScalarAsync(cancellationToken).ConfigureAwait(false) is null ? Redemption.Refused : Redemption.Repeated;
    }

    /// <summary>Records the install and counts, both or neither; true when this call counted.</summary>
    protected abstract Task<bool> CountForInstallAsync(string code, string install, long maxRedemptions, CancellationToken cancellationToken);

    public async Task<long> CountAsync(string code, CancellationToken cancellationToken)
    {
        await using var command = DataSource.CreateCommand(Count);
        command.AddParameter("code", code);
        var value = await command.ExecuteScalarAsync(cancellationToken).ConfigureAwait(false);
        return value is null ? 0 : Convert.ToInt64(value, System.Globalization.CultureInfo.InvariantCulture);
    }

    public async ValueTask DisposeAsync()
    {
        await DataSource.DisposeAsync().ConfigureAwait(false);
        GC.SuppressFinalize(this);
    }
}
