using Halvex.GameService;

namespace Halvex.Game.Tests.services.online;

/// <summary>The real game service on 127.0.0.1 with a SQLite database of its own, started before each test of the class and stopped after.</summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Design", "CA1001", Justification = "xunit ends the service through IAsyncLifetime.")]
public abstract class ServiceOnLoopback : IAsyncLifetime
{
    private PromoDatabase database = null!;

    private protected RunningGameService Server { get; private set; } = null!;

    public async Task InitializeAsync()
    {
        database = await PromoDatabase.CreateAsync(PromoDatabase.Sqlite);
        Server = await RunningGameService.StartAsync(database, PromoCodesWriter.Write(database.Folder));
    }

    public virtual async Task DisposeAsync()
    {
        await Server.DisposeAsync();
        await database.DisposeAsync();
    }
}
