namespace Halvex.GameService;

/// <summary>
/// SQLite lets one writer in at a time and makes the others back off and retry; queueing an instance's writers
/// here instead keeps the slowest answers from waiting out those back-offs.
/// </summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Reliability", "CA1001", Justification = "A SemaphoreSlim whose wait handle is never asked for holds nothing to release.")]
internal sealed class SingleWriter
{
    private readonly SemaphoreSlim gate = new(1, 1);

    public async Task<T> RunAsync<T>(Func<Task<T>> write)
    {
        await gate.WaitAsync().ConfigureAwait(false);
        try
        {
            return await write().ConfigureAwait(false);
        }
        finally
        {
            gate.Release();
        }
    }
}
