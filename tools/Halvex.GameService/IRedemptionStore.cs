namespace Halvex.GameService;

/// <summary>
/// Where the redemptions of every code are counted. Counting happens in the database itself, in one statement
/// that checks the limit and counts, so any number of service instances may share one store.
/// </summary>
public interface IRedemptionStore : IAsyncDisposable
{
    /// <summary>Creates the table if it is missing; safe to run from several instances at once.</summary>
    Task CreateSchemaAsync(CancellationToken cancellationToken);

    /// <summary>Counts one redemption of the code if it has fewer than <paramref name="maxRedemptions"/>; false when used up.</summary>
    Task<bool> TryRedeemAsync(string code, long maxRedemptions, CancellationToken cancellationToken);

    /// <summary>
    /// Counts one redemption of the code by <paramref name="install"/>, recorded with the count in one step so a
    /// count never goes without its install nor an install without its count: counted only when that install never
    /// redeemed it and the code has fewer than <paramref name="maxRedemptions"/>; an install that redeemed it before
    /// is told so and counts nothing.
    /// </summary>
    Task<Redemption> RedeemForInstallAsync(string code, string install, long maxRedemptions, CancellationToken cancellationToken);

    /// <summary>How many times the code was redeemed in all.</summary>
    Task<long> CountAsync(string code, CancellationToken cancellationToken);

    /// <summary>Which store this is, for the start-up log line; never holds a password.</summary>
    string Description { get; }
}
