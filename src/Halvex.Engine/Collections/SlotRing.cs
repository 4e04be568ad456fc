namespace Halvex.Engine.Collections;

/// <summary>
/// A fixed number of reusable slots, oldest first. <see cref="Push"/> hands out a fresh slot while there is
/// room, then the oldest one, which becomes the newest: the caller overwrites it, so a full ring allocates nothing.
/// </summary>
public sealed class SlotRing<T>
    where T : class
{
    private readonly T[] slots;
    private int oldest;

    /// <summary>Makes all <paramref name="capacity"/> slots up front with <paramref name="create"/>.</summary>
    public SlotRing(int capacity, Func<T> create)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(capacity);
        ArgumentNullException.ThrowIfNull(create);
        slots = new T[capacity];
        for (var i = 0; i < capacity; i++)
        {
            slots[i] = create();
        }
    }

    public int Capacity => slots.Length;

    /// <summary>The slots in use, at most <see cref="Capacity"/>.</summary>
    public int Count { get; private set; }

    /// <summary>Slot <paramref name="index"/> in use, 0 being the oldest.</summary>
    public T this[int index]
    {
        get
        {
            ArgumentOutOfRangeException.ThrowIfNegative(index);
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, Count);
            return slots[(oldest + index) % Capacity];
        }
    }

    /// <summary>The slot to write the newest item into.</summary>
    public T Push()
    {
        var slot = slots[(oldest + Count) % Capacity];
        if (Count == Capacity)
        {
            oldest = (oldest + 1) % Capacity;
        }
        else
        {
            Count++;
        }

        return slot;
    }
}
