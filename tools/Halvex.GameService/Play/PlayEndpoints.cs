/*
 * Turns HTTP calls under /play into reads and writes of PlayDatabase. Map binds the routes, and
 * each handler runs inside Guard, which answers 503 when the database fails. Most handlers first
 * resolve the caller's account through AccountAsync, while sign-in and link redemption need only
 * the hash of the secret. Input is checked before anything is written, and refusals go out through
 * Refuse as a PlayRefusal. Scores and saves are written against a state read earlier, so a lost
 * race leads to another pass or to a 409. The database calls ignore the client's disconnect; only
 * reading an upload's body stops with it.
 */
using System.Data.Common;
using System.Text;
using Halvex.Services.Online;
using Microsoft.AspNetCore.Http.Features;

namespace Halvex.GameService.Play;

/// <summary>
/// The play services under /play: accounts signed in by a secret's hash, link codes, the best-score leaderboard,
/// achievements with the share of players holding them, and cloud saves checked with the game's save rules.
/// </summary>
public sealed class PlayEndpoints(PlayDatabase database, GameRules rules, PlaySettings settings, TimeProvider clock, ILogger<PlayEndpoints> logger)
{
    /// <summary>
    /// Shared by the routes, LimitBody and PlayGuards, so the guards follow when the prefix
    /// changes.
    /// </summary>
    public const string Prefix = "/play";
    public const int BoardTop = 100;
    public const int BoardAround = 5;

    /// <summary>The largest body of any request but a save upload.</summary>
    public const int SmallBodyBytes = 4096;

    /// <summary>
    /// Built once per instance from the settings; ReportScoreAsync asks it whether a rise is
    /// plausible for the time passed.
    /// </summary>
    private readonly ScoreRule scoreRule = new(settings.ScoreFloor, settings.ScoreGrowthPerHour);

    /// <summary>
    /// The PlayEndpoints parameter of each route comes from the service container, so the type must
    /// be registered there. Request bodies are bound before the lambda runs, which puts binding
    /// failures outside Guard.
    /// </summary>
    public static void Map(WebApplication app)
    {
        ArgumentNullException.ThrowIfNull(app);
        var play = app.MapGroup(Prefix);
        play.MapPost("/accounts", (HttpContext c, SignInRequest r, PlayEndpoints e) => e.Guard(() => e.SignInAsync(c, r)));
        play.MapDelete("/accounts/me", (HttpContext c, PlayEndpoints e) => e.Guard(() => e.ForgetAsync(c)));
        play.MapPost("/link", (HttpContext c, PlayEndpoints e) => e.Guard(() => e.MakeLinkCodeAsync(c)));
        play.MapPost("/link/redeem", (HttpContext c, RedeemRequest r, PlayEndpoints e) => e.Guard(() => e.RedeemAsync(c, r)));
        play.MapPost("/scores", (HttpContext c, ScoreRequest r, PlayEndpoints e) => e.Guard(() => e.ReportScoreAsync(c, r)));
        play.MapGet("/leaderboard", (HttpContext c, PlayEndpoints e) => e.Guard(() => e.BoardAsync(c)));
        play.MapGet("/achievements", (HttpContext c, PlayEndpoints e) => e.Guard(() => e.AchievementsAsync(c)));
        play.MapPost("/achievements/{id}", (HttpContext c, string id, AchievementRequest r, PlayEndpoints e) => e.Guard(() => e.AdvanceAsync(c, id, r)));
        // The three simple parameters come from the query string. The body is deliberately not
        // bound, because UploadAsync reads it as raw text and binding would consume it first.
        play.MapPost("/saves", (HttpContext c, long baseVersion, string uploadId, string computer, PlayEndpoints e) =>
            e.Guard(() => e.UploadAsync(c, baseVersion, uploadId, computer)));
        play.MapGet("/saves/latest", (HttpContext c, PlayEndpoints e) => e.Guard(() => e.LatestAsync(c)));
    }

    private static IResult Refuse(int status, string message, string? where = null) => Results.Json(new PlayRefusal(message, where), statusCode: status);

    /// <summary>
    /// Unix milliseconds in UTC, the unit of ReportedMs and UploadedMs. Each use reads the clock
    /// again, so take a local copy where two values must agree.
    /// </summary>
    private long Now => clock.GetUtcNow().ToUnixTimeMilliseconds();

    /// <summary>
    /// Takes a delegate rather than a started task, so that a failure thrown before the handler's
    /// first await is caught too. Only DbException becomes a 503; other exceptions pass through.
    /// The returned result is executed after this method ends, outside the try.
    /// </summary>
    private async Task<IResult> Guard(Func<Task<IResult>> handle)
    {
        try
        {
            return await handle().ConfigureAwait(false);
        }
        catch (DbException e)
        {
            PlayLog.DatabaseFailed(logger, e);
            return Refuse(StatusCodes.Status503ServiceUnavailable, PlayMessages.Unavailable);
        }
    }

    /// <summary>
    /// Null both when the header yields no hash and when the hash has no account; callers answer
    /// 401 for either, so a client cannot tell them apart.
    /// </summary>
    private async Task<string?> AccountAsync(HttpContext context) =>
        AccountSecret.HashOf(context.Request.Headers.Authorization) is { } hash
            ? await database.AccountOfAsync(hash, CancellationToken.None).ConfigureAwait(false)
            : null;

    private async Task<IResult> SignInAsync(HttpContext context, SignInRequest request)
    {
        // Only the hash is asked for here, not an account: this call is how a hash gets its
        // account, so AccountAsync would turn newcomers away.
        if (AccountSecret.HashOf(context.Request.Headers.Authorization) is not { } hash)
        {
            return Refuse(StatusCodes.Status401Unauthorized, PlayMessages.NotSignedIn);
        }

        // Checked even when KeepName is set, since the name is handed to the database either way.
        // The check also has to refuse null, which the null-forgiving uses below rely on.
        if (!OnlineName.CanShow(request.Name))
        {
            return Refuse(StatusCodes.Status400BadRequest, PlayMessages.NameRefused);
        }

        var account = await database.SignInAsync(hash, request.Name!, request.KeepName, Now, CancellationToken.None).ConfigureAwait(false);
        PlayLog.SignedIn(logger, account);
        // A kept name is read back; otherwise the account now bears the name just sent.
        var name = request.KeepName ? await database.NameOfAsync(account, CancellationToken.None).ConfigureAwait(false) : request.Name!;
        return Results.Json(new AccountAnswer(account, name));
    }

    private async Task<IResult> ForgetAsync(HttpContext context)
    {
        if (await AccountAsync(context).ConfigureAwait(false) is not { } account)
        {
            return Refuse(StatusCodes.Status401Unauthorized, PlayMessages.NotSignedIn);
        }

        await database.ForgetAsync(account, CancellationToken.None).ConfigureAwait(false);
        PlayLog.Forgotten(logger, account);
        return Results.NoContent();
    }

    private async Task<IResult> MakeLinkCodeAsync(HttpContext context)
    {
        if (await AccountAsync(context).ConfigureAwait(false) is not { } account)
        {
            return Refuse(StatusCodes.Status401Unauthorized, PlayMessages.NotSignedIn);
        }

        // The plain code exists only in this answer; the database receives its hash, so the code
        // cannot be read back later.
        var code = LinkCode.New();
        var expires = clock.GetUtcNow() + LinkCode.Lifetime;
        await database.AddLinkCodeAsync(account, LinkCode.Hash(code), expires.ToUnixTimeMilliseconds(), Now, CancellationToken.None).ConfigureAwait(false);
        PlayLog.LinkCodeMade(logger, account);
        return Results.Json(new LinkCodeAnswer(code, expires));
    }

    /// <summary>
    /// The caller's hash need not have an account yet. It goes to the database with the code's
    /// hash, and the account that comes back is the one the code was made for.
    /// </summary>
    private async Task<IResult> RedeemAsync(HttpContext context, RedeemRequest request)
    {
        if (AccountSecret.HashOf(context.Request.Headers.Authorization) is not { } hash)
        {
            return Refuse(StatusCodes.Status401Unauthorized, PlayMessages.NotSignedIn);
        }

        // A code that cannot be normalised skips the database and ends in the same 404 as one the
        // database does not accept.
        var account = LinkCode.Normalize(request.Code) is { } code
            ? await database.RedeemLinkCodeAsync(LinkCode.Hash(code), hash, Now, CancellationToken.None).ConfigureAwait(false)
            : null;
        if (account is null)
        {
            PlayLog.LinkRefused(logger);
            return Refuse(StatusCodes.Status404NotFound, PlayMessages.LinkCodeUnknown);
        }

        PlayLog.Linked(logger, account);
        return Results.Json(new AccountAnswer(account, await database.NameOfAsync(account, CancellationToken.None).ConfigureAwait(false)));
    }

    /// <summary>
    /// Read, check, then write conditionally, repeating until a pass ends in an answer. Say the
    /// best is 100 and reports of 150 and 200 race: if 200 lands first, the raise to 150 fails, the
    /// next pass reads 200, and the answer is 200 with false.
    /// </summary>
    private async Task<IResult> ReportScoreAsync(HttpContext context, ScoreRequest request)
    {
        if (await AccountAsync(context).ConfigureAwait(false) is not { } account)
        {
            return Refuse(StatusCodes.Status401Unauthorized, PlayMessages.NotSignedIn);
        }

        if (request.Score < 0)
        {
            return Refuse(StatusCodes.Status400BadRequest, PlayMessages.BadRequest);
        }

        // The rule is checked against the score read; the raise only lands if that score is still the best, else read again.
        while (true)
        {
            // Read anew on each pass, so the elapsed time belongs to the row read just after it.
            var now = Now;
            var best = await database.ScoreOfAsync(account, CancellationToken.None).ConfigureAwait(false);
            if (best is null)
            {
                // The first report of an account is its farm as it stands: nothing earlier to measure it by.
                if (await database.InsertScoreAsync(account, request.Score, now, CancellationToken.None).ConfigureAwait(false))
                {
                    return Results.Json(new ScoreAnswer(request.Score, true));
                }

                // The insert found a score already there, put in by a concurrent report; the next
                // pass measures against that one.
                continue;
            }

            // Equal counts as no improvement, so repeating a report that already landed gets the
            // same score with false and writes nothing.
            if (request.Score <= best.Score)
            {
                return Results.Json(new ScoreAnswer(best.Score, false));
            }

            // Clamped because the clock may stand behind the stored time: with ReportedMs 10000
            // and now 9500 the rule sees zero, not minus 500 ms.
            var since = TimeSpan.FromMilliseconds(Math.Max(0, now - best.ReportedMs));
            if (!scoreRule.Allows(best.Score, request.Score, since))
            {
                PlayLog.ScoreRefused(logger, account, request.Score, best.Score, since.TotalSeconds);
                return Refuse(StatusCodes.Status422UnprocessableEntity, PlayMessages.ScoreRefused);
            }

            // Passes the whole row that was read, so the database can compare it with what is
            // stored now. False means it changed meanwhile, and the loop starts over.
            if (await database.RaiseScoreAsync(account, best, request.Score, now, CancellationToken.None).ConfigureAwait(false))
            {
                return Results.Json(new ScoreAnswer(request.Score, true));
            }
        }
    }

    private async Task<IResult> BoardAsync(HttpContext context)
    {
        if (await AccountAsync(context).ConfigureAwait(false) is not { } account)
        {
            return Refuse(StatusCodes.Status401Unauthorized, PlayMessages.NotSignedIn);
        }

        var rows = await database.BoardAsync(account, BoardTop, BoardAround, CancellationToken.None).ConfigureAwait(false);
        // Null when the caller has no row on the board; rank and score are then null in the
        // answer, while the other lines are still sent.
        var mine = rows.FirstOrDefault(r => r.Mine);
        var lines = rows.Select(r => new BoardLine(r.Position, r.Rank, r.Name, r.Score, r.Mine)).ToList();
        // The player total is carried on the rows themselves, so it is taken from the first one,
        // and an empty board reports 0.
        return Results.Json(new BoardAnswer(rows.Count > 0 ? rows[0].Players : 0, mine?.Rank, mine?.Score, lines));
    }

    private async Task<IResult> AchievementsAsync(HttpContext context)
    {
        if (await AccountAsync(context).ConfigureAwait(false) is not { } account)
        {
            return Refuse(StatusCodes.Status401Unauthorized, PlayMessages.NotSignedIn);
        }

        var (players, rows) = await database.SharesAsync(account, CancellationToken.None).ConfigureAwait(false);
        // The rules decide which achievements are listed and in what order. One without a database
        // row appears with zeros, and a row whose id the rules lack is dropped.
        var list = rules.AchievementSteps.Select(a =>
        {
            var row = rows.FirstOrDefault(r => r.Id == a.Key);
            var holders = row?.Holders ?? 0;
            // The cast keeps the fraction: 3 holders of 12 players give 0.25, where integer
            // division would give 0. With no players the share is 0, since 0.0 / 0 is NaN, which
            // JSON numbers cannot carry.
            return new AchievementShare(a.Key, row?.MySteps ?? 0, a.Value, row?.MineUnlocked ?? false, holders, players > 0 ? (double)holders / players : 0);
        }).ToList();
        return Results.Json(new AchievementsAnswer(players, list));
    }

    private async Task<IResult> AdvanceAsync(HttpContext context, string id, AchievementRequest request)
    {
        if (await AccountAsync(context).ConfigureAwait(false) is not { } account)
        {
            return Refuse(StatusCodes.Status401Unauthorized, PlayMessages.NotSignedIn);
        }

        // Unknown ids stop here, before any write; total is the step count the rules give for this
        // id.
        if (!rules.AchievementSteps.TryGetValue(id, out var total))
        {
            return Refuse(StatusCodes.Status404NotFound, PlayMessages.AchievementUnknown);
        }

        // Steps 0 unlocks outright; an achievement without steps takes its one step either way.
        var steps = request.Steps == 0 ? total : request.Steps;
        if (steps < 0)
        {
            return Refuse(StatusCodes.Status400BadRequest, PlayMessages.BadRequest);
        }

        // One call counts for at most the full total: with a total of 10, a request for 25 steps
        // passes 10 and a request for 3 passes 3.
        var progress = await database.AdvanceAchievementAsync(account, id, Math.Min(steps, total), total, Now, CancellationToken.None).ConfigureAwait(false);
        return Results.Json(new AchievementAnswer(id, progress.Steps, progress.Unlocked));
    }

    /// <summary>
    /// Checks run from cheap to costly: account, query values, body, save rules, and only then the
    /// insert. The insert is conditional on baseVersion, and its failure is sorted into a repeated
    /// upload or a real conflict.
    /// </summary>
    private async Task<IResult> UploadAsync(HttpContext context, long baseVersion, string uploadId, string computer)
    {
        if (await AccountAsync(context).ConfigureAwait(false) is not { } account)
        {
            return Refuse(StatusCodes.Status401Unauthorized, PlayMessages.NotSignedIn);
        }

        // The upload id must be a GUID of 32 hex digits without dashes. It is later compared as a
        // string, so a client has to repeat it exactly when it retries.
        if (baseVersion < 0 || !Guid.TryParseExact(uploadId, "N", out _) || !OnlineName.CanShow(computer))
        {
            return Refuse(StatusCodes.Status400BadRequest, PlayMessages.BadRequest);
        }

        var (document, tooLarge) = await ReadBodyAsync(context).ConfigureAwait(false);
        if (tooLarge)
        {
            return Refuse(StatusCodes.Status413PayloadTooLarge, PlayMessages.SaveTooLarge);
        }

        if (document is null)
        {
            PlayLog.SaveRefused(logger, account, Halvex.Lifecycle.Validation.SaveProblem.NotText);
            return Refuse(StatusCodes.Status422UnprocessableEntity, Halvex.Lifecycle.Validation.SaveProblem.NotText);
        }

        // The parsed save is discarded: reading serves only as the check, and the text as received
        // is what gets stored. On failure problem is set, and its key and place go to the client.
        if (!SaveSerializer.TryRead(document, rules.SaveLimits, out _, out var problem))
        {
            var reason = problem!.ToString();
            PlayLog.SaveRefused(logger, account, reason);
            return Refuse(StatusCodes.Status422UnprocessableEntity, problem!.Key, problem.Where);
        }

        // Null means nothing was inserted; the latest save, read next, tells why.
        var version = await database.InsertSaveAsync(account, baseVersion, uploadId, computer, document, Now, settings.KeptSaves, CancellationToken.None).ConfigureAwait(false);
        if (version is { } stored)
        {
            var bytes = Encoding.UTF8.GetByteCount(document);
            PlayLog.SaveStored(logger, account, stored, bytes);
            return Results.Json(new StoredAnswer(stored));
        }

        var latest = await database.LatestSaveAsync(account, CancellationToken.None).ConfigureAwait(false);
        // Only the newest save is compared, so a retry is recognised only while no later save has
        // followed it.
        if (latest is not null && latest.UploadId == uploadId)
        {
            // The same upload again (its answer was lost): it is already the latest.
            return Results.Json(new StoredAnswer(latest.Version));
        }

        PlayLog.SaveConflict(logger, account, baseVersion, latest?.Version ?? 0);
        // The conflict answer carries the latest save in the same shape as LatestAsync, so the
        // client has both sides without another request.
        return latest is null
            ? Refuse(StatusCodes.Status409Conflict, PlayMessages.SaveConflict)
            : Results.Json(Answer(latest), statusCode: StatusCodes.Status409Conflict);
    }

    private async Task<IResult> LatestAsync(HttpContext context)
    {
        if (await AccountAsync(context).ConfigureAwait(false) is not { } account)
        {
            return Refuse(StatusCodes.Status401Unauthorized, PlayMessages.NotSignedIn);
        }

        var latest = await database.LatestSaveAsync(account, CancellationToken.None).ConfigureAwait(false);
        // Having no save yet is a normal state and answers 204, not an error.
        return latest is null ? Results.NoContent() : Results.Json(Answer(latest));
    }

    private static SaveAnswer Answer(SaveRow row) =>
        new(row.Version, row.Computer, DateTimeOffset.FromUnixTimeMilliseconds(row.UploadedMs), row.Document);

    /// <summary>The body as text (null when it is not UTF-8, which the save rules refuse), or too large past the limit <see cref="LimitBody"/> set.</summary>
    private static async Task<(string? Text, bool TooLarge)> ReadBodyAsync(HttpContext context)
    {
        // The decoder throws on invalid bytes; by default it would put replacement characters in
        // their place, and an altered save could be stored.
        try
        {
            using var reader = new StreamReader(context.Request.Body, new UTF8Encoding(false, throwOnInvalidBytes: true));
            // Stops when the client disconnects. The cancellation is not caught here, so a
            // half-received save never reaches the checks or the database.
            return (await reader.ReadToEndAsync(context.RequestAborted).ConfigureAwait(false), false);
        }
        catch (BadHttpRequestException e) when (e.StatusCode == StatusCodes.Status413PayloadTooLarge)
        {
            return (null, true);
        }
        catch (DecoderFallbackException)
        {
            return (null, false);
        }
    }

    /// <summary>The body limit of a request: a save's size for an upload, a few kilobytes for anything else.</summary>
    internal static void LimitBody(HttpContext context, int maxSaveBytes)
    {
        // Must run before the body is read, because the limit turns read-only once reading starts.
        // Where the server offers no such feature, its own limit stays in force.
        if (context.Features.Get<IHttpMaxRequestBodySizeFeature>() is { IsReadOnly: false } limit)
        {
            var upload = HttpMethods.IsPost(context.Request.Method) && context.Request.Path.Equals(Prefix + "/saves", StringComparison.Ordinal);
            limit.MaxRequestBodySize = upload ? maxSaveBytes : SmallBodyBytes;
        }
    }
}
