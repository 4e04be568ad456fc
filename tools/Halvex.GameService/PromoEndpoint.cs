using System.Data.Common;
using System.Diagnostics;

namespace Halvex.GameService;

/// <summary>
/// GET /promo/{code}: the form check, the answer, and one log line with the code, the answer and the time taken.
/// The game's install identifier, when its header is there, makes a repeated request count once.
/// </summary>
public static class PromoEndpoint
{
    public const string Route = "/promo/{code?}";

    public static async Task<IResult> Handle(string? code, HttpRequest request, PromoRedeemer redeemer, ILogger<PromoRedeemer> logger)
    {
        var started = Stopwatch.GetTimestamp();
        var (status, answer) = await Answer(code, request, redeemer, logger).ConfigureAwait(false);
        // A malformed code is outside text: it is not written to the log as it came.
        var shown = PromoCodeForm.IsWellFormed(code) ? PromoCodeForm.Normalize(code!) : $"(malformed, {code?.Length ?? 0} characters)";
        var milliseconds = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        PromoLog.Answered(logger, shown, status, answer.ReturnCode, answer.Message, milliseconds);
        return Results.Json(answer, statusCode: status);
    }

    private static async Task<(int Status, CodesPromoAnswer Answer)> Answer(string? code, HttpRequest request, PromoRedeemer redeemer, ILogger logger)
    {
        if (!PromoCodeForm.IsWellFormed(code) || !InstallHeader.TryRead(request, out var install))
        {
            return (StatusCodes.Status400BadRequest, CodesPromoAnswer.Refused(PromoMessages.Malformed));
        }

        try
        {
            // Not the request's token: a redemption the database has started is finished even if the player left.
            return (StatusCodes.Status200OK, await redeemer.RedeemAsync(PromoCodeForm.Normalize(code!), install, CancellationToken.None).ConfigureAwait(false));
        }
        catch (DbException e)
        {
            PromoLog.StoreFailed(logger, e);
            return (StatusCodes.Status503ServiceUnavailable, CodesPromoAnswer.Refused(PromoMessages.Unavailable));
        }
    }
}
