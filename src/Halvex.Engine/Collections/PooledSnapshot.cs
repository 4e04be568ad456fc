using System.Buffers;

namespace Halvex.Engine.Collections;

/// <summary>
/// A copy of a list taken before walking it, for walks whose steps may change the list, in an array rented
/// from the shared pool and given back on <see cref="Dispose"/>: taking it allocates nothing once warm.
/// </summary>
public ref struct PooledSnapshot<T>
{
    private T[]? rented;
    private readonly int count;

    public PooledSnapshot(IReadOnlyList<T> items)
    {
        ArgumentNullException.ThrowIfNull(items);
        count = items.Count;
        rented = ArrayPool<T>.Shared.Rent(count);
        for (var i = 0; i < count; i++)
        {
            rented[i] = items[i];
        }
    }

    /// <summary>The items as they were when the snapshot was taken.</summary>
    public readonly ReadOnlySpan<T> Items => rented.AsSpan(0, count);

    public void Dispose()
    {
        if (rented is not null)
        {
            ArrayPool<T>.Shared.Return(rented, clearArray: true);
            rented = null;
        }
    }
}
