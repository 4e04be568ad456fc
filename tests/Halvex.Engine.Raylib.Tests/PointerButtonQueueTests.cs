using System.Numerics;
using Halvex.Engine.Input;

namespace Halvex.Engine.Raylib.Tests;

public sealed class PointerButtonQueueTests
{
    private static readonly Vector2 Mine = new(205, 270);
    private static readonly Vector2 Now = new(600, 400);

    /// <summary>
    /// Changes heard between two frames ("d" down, "u" up, each at the mining button), whether the button was held
    /// before and is down now, and what the frame then holds: its changes as d/u, the button, and the pointer.
    /// </summary>
    public static TheoryData<string, bool, bool, string, bool> Frames => new()
    {
        { string.Concat(Enumerable.Repeat("du", 10)), false, false, string.Concat(Enumerable.Repeat("du", 10)), false },
        { "", false, false, "", false },
        { "", false, true, "d", true },
        { "d", false, false, "du", false },
        { "ud", true, true, "ud", true },
        { "u", true, false, "u", false },
        { string.Concat(Enumerable.Repeat("du", 40)), false, false, string.Concat(Enumerable.Repeat("du", PointerButtonQueue.Capacity / 2)), false },
    };

    [Theory]
    [MemberData(nameof(Frames))]
    public void Heard_changes_reach_the_input_in_order_then_the_button_as_it_is_now(string heard, bool heldBefore, bool downNow, string routed, bool downAfter)
    {
        var input = new InputState();
        input.SetPointerButton(heldBefore);
        var queue = new PointerButtonQueue();
        foreach (var change in heard)
        {
            queue.Record(change == 'd', Mine);
        }

        input.BeginFrame();
        queue.Replay(input, downNow, Now);

        Assert.Equal(routed, string.Concat(input.PointerButtonChanges.Select(c => c.Down ? 'd' : 'u')));
        Assert.All(input.PointerButtonChanges.Take(heard.Length), c => Assert.Equal(Mine, c.Position));
        Assert.Equal(downAfter, input.PointerDown);
        Assert.Equal(Now, input.PointerPosition);

        // The next frame starts from an empty queue.
        input.BeginFrame();
        queue.Replay(input, downNow, Now);
        Assert.Empty(input.PointerButtonChanges);
    }
}
