using Halvex.GameService;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace Halvex.Tests;

/// <summary>The real game service, listening on 127.0.0.1 on a port the system chose (or the one given, for a restart).</summary>
internal sealed class RunningGameService : IAsyncDisposable
{
    private readonly WebApplication app;

    private RunningGameService(WebApplication app, Uri address)
    {
        this.app = app;
        Address = address;
    }

    public Uri Address { get; }

    public int Port => Address.Port;

    /// <summary>The address template the game is given.</summary>
    public string Template => new Uri(Address, "promo/{0}").ToString().Replace("%7B0%7D", "{0}", StringComparison.Ordinal);

    public IRedemptionStore Store => app.Services.GetRequiredService<IRedemptionStore>();

    public Halvex.GameService.Play.PlayDatabase PlayDatabase => app.Services.GetRequiredService<Halvex.GameService.Play.PlayDatabase>();

    /// <summary>Starts the service; <paramref name="settings"/> are more command-line settings, <paramref name="clock"/> replaces the system's.</summary>
    public static async Task<RunningGameService> StartAsync(
        PromoDatabase database, string codesFile, int port = 0, ILoggerProvider? log = null,
        IReadOnlyList<string>? settings = null, TimeProvider? clock = null, string host = "127.0.0.1")
    {
        string[] args = [$"--urls=http://{host}:{port}", "--Promo:CodesFile=" + codesFile, .. database.SettingArguments, .. settings ?? []];
        var app = await GameServiceApp.StartAsync(args, logging =>
        {
            logging.ClearProviders();
            if (log is not null)
            {
                logging.AddProvider(log);
            }
        }, clock);
        var bound = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.Single();
        return new RunningGameService(app, new Uri(bound + "/"));
    }

    /// <summary>Stops at once, cutting the requests it is answering, as a killed process would.</summary>
    public async Task KillAsync()
    {
        await app.StopAsync(new CancellationToken(canceled: true));
        await app.DisposeAsync();
    }

    public async ValueTask DisposeAsync()
    {
        await app.StopAsync();
        await app.DisposeAsync();
    }
}
