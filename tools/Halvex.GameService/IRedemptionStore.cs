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

    /// <summary>How many times the code was redeemed in all.</summary>
    Task<long> CountAsync(string code, CancellationToken cancellationToken);

    /// <summary>Which store this is, for the start-up log line; never holds a password.</summary>
    string Description { get; }
}
