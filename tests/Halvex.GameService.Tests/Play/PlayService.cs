/*
 * Bundles a database, a game service and a manual clock into one disposable object, so that a test
 * can move the service's time, open clients against its address and end it all with one await
 * using.
 */
namespace Halvex.GameService.Tests.Play;

/// <summary>The real service on 127.0.0.1 with a database of its own and a clock the test moves.</summary>
internal sealed class PlayService : IAsyncDisposable
{
    private PlayService(PromoDatabase database, RunningGameService server, ManualClock clock)
    {
        Database = database;
        Server = server;
        Clock = clock;
    }

    public PromoDatabase Database { get; }

    public RunningGameService Server { get; }

    public ManualClock Clock { get; }

    public Uri Address => Server.Address;

    public static async Task<PlayService> StartAsync(string kind, CapturedLog? log = null, params string[] settings)
    {
        // The database comes first, because the codes file is written into its folder and the
        // service is started on it.
        var database = await PromoDatabase.CreateAsync(kind);
        var clock = new ManualClock();
        var server = await RunningGameService.StartAsync(database, PromoCodesWriter.Write(database.Folder), log: log, settings: settings, clock: clock);
        return new PlayService(database, server, clock);
    }

    public PlayClient Computer(string? secret = null) => new(Address, secret);

    public async ValueTask DisposeAsync()
    {
        // The service stops before its database is disposed, so it is not left running without
        // one.
        await Server.DisposeAsync();
        await Database.DisposeAsync();
    }
}
