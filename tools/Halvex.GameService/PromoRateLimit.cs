using System.Globalization;
using System.Threading.RateLimiting;
using Microsoft.AspNetCore.RateLimiting;

namespace Halvex.GameService;

/// <summary>
/// How many promo requests one address may send in a minute (ASP.NET Core's fixed-window limiter), so no client can
/// drain a limited code for everyone by asking fast; past it the answer is 429 with a message key, in the promo
/// answer's form, and a Retry-After.
/// </summary>
public sealed class PromoRateLimit(int requestsPerMinute) : IRateLimiterPolicy<string>
{
    public const string Policy = "promo";

    public Func<OnRejectedContext, CancellationToken, ValueTask>? OnRejected { get; } = async (rejected, cancellationToken) =>
    {
        var response = rejected.HttpContext.Response;
        response.StatusCode = StatusCodes.Status429TooManyRequests;
        if (rejected.Lease.TryGetMetadata(MetadataName.RetryAfter, out var after))
        {
            response.Headers.RetryAfter = ((int)Math.Ceiling(after.TotalSeconds)).ToString(CultureInfo.InvariantCulture);
        }

        await response.WriteAsJsonAsync(CodesPromoAnswer.Refused(PromoMessages.TooManyRequests), cancellationToken).ConfigureAwait(false);
    };

    public RateLimitPartition<string> GetPartition(HttpContext httpContext)
    {
        ArgumentNullException.ThrowIfNull(httpContext);
        return RateLimitPartition.GetFixedWindowLimiter(httpContext.Connection.RemoteIpAddress?.ToString() ?? "?", _ => new FixedWindowRateLimiterOptions
        {
            PermitLimit = requestsPerMinute,
            Window = TimeSpan.FromMinutes(1),
            QueueLimit = 0,
        });
    }
}
