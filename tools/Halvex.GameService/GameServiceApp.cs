using Halvex.GameService.Play;

namespace Halvex.GameService;

/// <summary>Builds and starts the service; the tests start it the same way, on a port of their own.</summary>
public static class GameServiceApp
{
    /// <summary>Loopback unless told otherwise (--urls or ASPNETCORE_URLS).</summary>
    public const string DefaultUrl = "http://127.0.0.1:5080";

    /// <summary>
    /// Reads the settings, the codes file and the game's content, creates the tables if missing and starts listening.
    /// Tests give their own clock.
    /// </summary>
    public static async Task<WebApplication> StartAsync(string[] args, Action<ILoggingBuilder>? logging = null, TimeProvider? clock = null)
    {
        var builder = WebApplication.CreateBuilder(args);
        if (string.IsNullOrWhiteSpace(builder.Configuration[WebHostDefaults.ServerUrlsKey]))
        {
            builder.WebHost.UseUrls(DefaultUrl);
        }

        // One short line of ours per request: the framework's own request lines would write the path as it came
        // and several hundred bytes a request.
        builder.Logging.AddFilter("Microsoft.AspNetCore", LogLevel.Warning);
        logging?.Invoke(builder.Logging);
        var settings = PromoSettings.From(builder.Configuration);
        var codes = PromoCodesFile.Load(settings.CodesFile);
        builder.Services.AddSingleton(settings.CreateStore());
        builder.Services.AddSingleton(clock ?? TimeProvider.System);
        builder.Services.AddSingleton(s => new PromoRedeemer(codes, s.GetRequiredService<IRedemptionStore>(), s.GetRequiredService<TimeProvider>()));
        builder.Services.AddRateLimiter(options => options.AddPolicy(PromoRateLimit.Policy, new PromoRateLimit(settings.RequestsPerMinutePerAddress)));

        var play = PlaySettings.From(builder.Configuration);
        var content = Path.Combine(AppContext.BaseDirectory, "Content");
        var rules = GameRules.Load(content);
        builder.Services.AddSingleton(play);
        builder.Services.AddSingleton(rules);
        builder.Services.AddSingleton(play.CreateDatabase());
        builder.Services.AddSingleton<PlayEndpoints>();
        PlayGuards.AddRateLimits(builder.Services, play);

        var app = builder.Build();
        PlayGuards.Use(app, play);
        app.MapGet(PromoEndpoint.Route, PromoEndpoint.Handle).RequireRateLimiting(PromoRateLimit.Policy);
        PlayEndpoints.Map(app);
        var store = app.Services.GetRequiredService<IRedemptionStore>();
        await store.CreateSchemaAsync(CancellationToken.None).ConfigureAwait(false);
        var database = app.Services.GetRequiredService<PlayDatabase>();
        await database.CreateSchemaAsync(CancellationToken.None).ConfigureAwait(false);
        await app.StartAsync().ConfigureAwait(false);
        var codesFile = Path.GetFullPath(settings.CodesFile);
        PromoLog.Started(app.Logger, codes.Count, codesFile, store.Description);
        PlayLog.Started(app.Logger, rules.PrestigeLevels, rules.AchievementSteps.Count, content, database.Description);
        return app;
    }
}
