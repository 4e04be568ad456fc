/*
 * Puts checks in front of the play endpoints. AddRateLimits registers the limiter with the
 * services, and Use adds the middleware, so the first has to run before the app is built and the
 * second before requests are served. A request meets the transport check, then its body limit,
 * then the rate limits; one refused early spends no permits.
 */
using System.Net;
using System.Threading.RateLimiting;
using Microsoft.AspNetCore.RateLimiting;

namespace Halvex.GameService.Play;

/// <summary>
/// What stands before the play services: plain http only from this computer (a secret must not cross a network in
/// clear), a body limit on every request, and rate limits per address and per account (ASP.NET Core's limiter).
/// </summary>
public static class PlayGuards
{
    public static void AddRateLimits(IServiceCollection services, PlaySettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        services.AddRateLimiter(options =>
        {
            // Chained, so a request needs a permit from both limiters. The second is keyed by the
            // hash of the secret, which is known without a database lookup; requests with no
            // address share the key "?".
            options.GlobalLimiter = PartitionedRateLimiter.CreateChained(
                PartitionedRateLimiter.Create<HttpContext, string>(context => IsPlay(context)
                    ? RateLimitPartition.GetFixedWindowLimiter(context.Connection.RemoteIpAddress?.ToString() ?? "?", _ => PerMinute(settings.RequestsPerMinutePerAddress))
                    : RateLimitPartition.GetNoLimiter(string.Empty)),
                PartitionedRateLimiter.Create<HttpContext, string>(context =>
                    IsPlay(context) && AccountSecret.HashOf(context.Request.Headers.Authorization) is { } account
                        ? RateLimitPartition.GetFixedWindowLimiter(account, _ => PerMinute(settings.RequestsPerMinutePerAccount))
                        : RateLimitPartition.GetNoLimiter(string.Empty)));
            options.RejectionStatusCode = StatusCodes.Status429TooManyRequests;
            options.OnRejected = async (rejected, cancellationToken) =>
            {
                if (rejected.Lease.TryGetMetadata(MetadataName.RetryAfter, out var after))
                {
                    // Rounded up to whole seconds, so 12.3 becomes 13 and the client does not
                    // return before the window ends.
                    rejected.HttpContext.Response.Headers.RetryAfter = ((int)Math.Ceiling(after.TotalSeconds)).ToString(System.Globalization.CultureInfo.InvariantCulture);
                }

                await rejected.HttpContext.Response.WriteAsJsonAsync(new PlayRefusal(PlayMessages.TooManyRequests), cancellationToken).ConfigureAwait(false);
            };
        });
    }

    /// <summary>Refuses plain http from another computer and sets each request's body limit; runs before the rate limiter.</summary>
    public static void Use(WebApplication app, PlaySettings settings)
    {
        ArgumentNullException.ThrowIfNull(app);
        ArgumentNullException.ThrowIfNull(settings);
        app.Use(async (context, next) =>
        {
            if (IsPlay(context))
            {
                // Returning without calling next keeps the request from the limiter and the
                // endpoints.
                if (!context.Request.IsHttps && !IsLoopback(context.Connection.RemoteIpAddress))
                {
                    context.Response.StatusCode = StatusCodes.Status403Forbidden;
                    await context.Response.WriteAsJsonAsync(new PlayRefusal(PlayMessages.HttpsRequired)).ConfigureAwait(false);
                    return;
                }

                // Set before next, while the body is still unread and the limit can be changed.
                PlayEndpoints.LimitBody(context, settings.MaxSaveBytes);
            }

            await next(context).ConfigureAwait(false);
        });
        app.UseRateLimiter();
    }

    private static bool IsPlay(HttpContext context) => context.Request.Path.StartsWithSegments(PlayEndpoints.Prefix, StringComparison.Ordinal);

    /// <summary>
    /// An unknown address counts as another computer.
    /// </summary>
    private static bool IsLoopback(IPAddress? address) => address is not null && IPAddress.IsLoopback(address);

    /// <summary>
    /// With no queue, excess requests are refused at once: at 60 permits the 61st in a window gets
    /// 429.
    /// </summary>
    private static FixedWindowRateLimiterOptions PerMinute(int permits) => new()
    {
        PermitLimit = permits,
        Window = TimeSpan.FromMinutes(1),
        QueueLimit = 0,
    };
}
