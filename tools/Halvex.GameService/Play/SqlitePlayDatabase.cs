namespace Halvex.GameService.Play;

/// <summary>The default database: one SQLite file beside the service, nothing to install.</summary>
public sealed class SqlitePlayDatabase(string path) : PlayDatabase(SqliteFile.Open(path))
{
    private readonly SingleWriter writer = new();

    public override string Description => "SQLite " + Path.GetFullPath(path);

    public override Task CreateSchemaAsync(CancellationToken cancellationToken) => SqliteFile.CreateAsync(DataSource, CreateTables, cancellationToken);

    protected override Task<T> WriteAsync<T>(Func<Task<T>> write) => writer.RunAsync(write);
}
