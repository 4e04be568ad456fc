/*
 * Redeems codes up to a maximum in one SQLite file, passing both kinds of redemption through the
 * same SingleWriter. A plain redemption runs the base class's logic there, while one tied to an
 * install records the install and raises the count in a single transaction. CreateSchemaAsync has
 * to come first, since both need its tables.
 */
namespace Halvex.GameService;

/// <summary>The default store: one SQLite file, so the counts survive a restart with nothing to install.</summary>
public sealed class SqliteRedemptionStore(string path) : SqlRedemptionStore(SqliteFile.Open(path))
{
    /// <summary>
    /// A code with no count row reads as 0. With a maximum of 3, a count of 2 inserts and returns
    /// 1; a count of 3 selects nothing, and a conflicting row is skipped, so neither returns a row.
    /// </summary>
    private const string Claim =
        "INSERT INTO promo_installs (code, install) SELECT @code, @install " +
        "WHERE COALESCE((SELECT redeemed FROM promo_redemptions WHERE code = @code), 0) < @max ON CONFLICT DO NOTHING RETURNING 1";

    private const string Count =
        "INSERT INTO promo_redemptions (code, redeemed) VALUES (@code, 1) ON CONFLICT (code) DO UPDATE SET redeemed = promo_redemptions.redeemed + 1";

    private readonly SingleWriter writer = new();

    public override string Description => "SQLite " + Path.GetFullPath(path);

    public override Task CreateSchemaAsync(CancellationToken cancellationToken) => SqliteFile.CreateAsync(DataSource, CreateTable, cancellationToken);

    public override Task<bool> TryRedeemAsync(string code, long maxRedemptions, CancellationToken cancellationToken) =>
        writer.RunAsync(() => base.TryRedeemAsync(code, maxRedemptions, cancellationToken));

    // SQLite has no data-changing subquery to do it in one statement: one transaction holds the record of the
    // install and its count, and the file has one writer at a time.
    protected override Task<bool> CountForInstallAsync(string code, string install, long maxRedemptions, CancellationToken cancellationToken) =>
        writer.RunAsync(async () =>
        {
            await using var connection = await DataSource.OpenConnectionAsync(cancellationToken).ConfigureAwait(false);
            await using var transaction = await connection.BeginTransactionAsync(cancellationToken).ConfigureAwait(false);
            await using var claim = connection.CreateCommand();
            claim.Transaction = transaction;
            claim.CommandText = Claim;
            claim.AddParameter("code", code);
            claim.AddParameter("install", install);
            claim.AddParameter("max", maxRedemptions);
            // Null means no row was inserted: the maximum is reached or the install conflicts.
            // Leaving here disposes the uncommitted transaction.
            if (await claim.ExecuteScalarAsync(cancellationToken).ConfigureAwait(false) is null)
            {
                return false;
            }

            // No second check of the maximum is needed, because the claim tested it in this same
            // transaction.
            await using var count = connection.CreateCommand();
            count.Transaction = transaction;
            count.CommandText = Count;
            count.AddParameter("code", code);
            await count.ExecuteNonQueryAsync(cancellationToken).ConfigureAwait(false);
            await transaction.CommitAsync(cancellationToken).ConfigureAwait(false);
            return true;
        });
}
