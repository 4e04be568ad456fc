/*
 * Pins down a fixed-capacity ring that makes its slots through a factory and lends them out again
 * once it is full. Push returns a slot for the caller to fill, so the tests write into what it
 * returns and read back by index, with 0 as the oldest item. Indexes are checked against Count,
 * not capacity: two pushes into three slots make index 2 throw.
 */
using Halvex.Engine.Collections;

namespace Halvex.Engine.Tests.Collections;

public sealed class SlotRingTests
{
    private sealed class Slot
    {
        public int Value { get; set; }
    }

    /// <summary>
    /// Ten pushes into three slots leave 7, 8 and 9, so index 0 reads 7.
    /// </summary>
    [Theory]
    [InlineData(1, 0, new int[0])]
    [InlineData(3, 2, new[] { 0, 1 })]
    [InlineData(3, 3, new[] { 0, 1, 2 })]
    [InlineData(3, 4, new[] { 1, 2, 3 })]
    [InlineData(3, 10, new[] { 7, 8, 9 })]
    [InlineData(1, 5, new[] { 4 })]
    public void Slots_keep_the_newest_items_oldest_first(int capacity, int pushed, int[] expected)
    {
        var ring = new SlotRing<Slot>(capacity, () => new Slot());
        for (var i = 0; i < pushed; i++)
        {
            ring.Push().Value = i;
        }

        Assert.Equal(expected, Enumerable.Range(0, ring.Count).Select(i => ring[i].Value));
        Assert.Throws<ArgumentOutOfRangeException>(() => ring[ring.Count]);
        Assert.Throws<ArgumentOutOfRangeException>(() => ring[-1]);
    }

    [Fact]
    public void A_full_ring_hands_out_its_oldest_slot_again_and_makes_none()
    {
        var made = 0;
        var ring = new SlotRing<Slot>(4, () =>
        {
            made++;
            return new Slot();
        });
        var slots = Enumerable.Range(0, 4).Select(_ => ring.Push()).ToList();

        Assert.Same(slots[0], ring.Push());
        Assert.Same(slots[1], ring.Push());
        Assert.Equal(4, made);
        Assert.Equal(4, slots.Distinct().Count());
        Assert.Throws<ArgumentOutOfRangeException>(() => new SlotRing<Slot>(0, () => new Slot()));
    }
}
