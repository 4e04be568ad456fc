namespace Halvex.GameService;

/// <summary>Builds and starts the service; the tests start it the same way, on a port of their own.</summary>
public static class GameServiceApp
{
    /// <summary>Loopback unless told otherwise (--urls or ASPNETCORE_URLS).</summary>
    public const string DefaultUrl = "http://127.0.0.1:5080";

    /// <summary>Reads the settings and the codes file, creates the table if missing and starts listening.</summary>
    public static async Task<WebApplication> StartAsync(string[] args, Action<ILoggingBuilder>? logging = null)
    {
        var builder = WebApplication.CreateBuilder(args);
        if (string.IsNullOrWhiteSpace(builder.Configuration[WebHostDefaults.ServerUrlsKey]))
        {
            builder.WebHost.UseUrls(DefaultUrl);
        }

        logging?.Invoke(builder.Logging);
        var settings = PromoSettings.From(builder.Configuration);
        var codes = PromoCodesFile.Load(settings.CodesFile);
        builder.Services.AddSingleton(settings.CreateStore());
        builder.Services.AddSingleton(TimeProvider.System);
        builder.Services.AddSingleton(s => new PromoRedeemer(codes, s.GetRequiredService<IRedemptionStore>(), s.GetRequiredService<TimeProvider>()));

        var app = builder.Build();
        app.MapGet(PromoEndpoint.Route, PromoEndpoint.Handle);
        var store = app.Services.GetRequiredService<IRedemptionStore>();
        await store.CreateSchemaAsync(CancellationToken.None).ConfigureAwait(false);
        await app.StartAsync().ConfigureAwait(false);
        var codesFile = Path.GetFullPath(settings.CodesFile);
        PromoLog.Started(app.Logger, codes.Count, codesFile, store.Description);
        return app;
    }
}
