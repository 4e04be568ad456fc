/*
 * Steps a CheatPenalty whose remaining time is timeMalus and whose flag says whether it runs. Step
 * returns a whole second to announce or -1 for none, and reports the end through its out argument.
 */
using Halvex.Economy.Mining;
using Halvex.SO;

namespace Halvex.Game.Tests.economy.mining;

public sealed class CheatPenaltyTests
{
    [Fact]
    public void The_countdown_names_each_whole_second_left_and_ends_the_penalty_once_its_time_is_out()
    {
        var flag = new BoolValueSO("isCheater", true);
        var penalty = new CheatPenalty(flag) { timeMalus = 2.25f };
        var said = new List<int>();
        var endedAt = -1;

        // Nine steps of 0.25 use up the 2.25 s and the tenth reports the end. The six frames after
        // that would reveal a second ending or a further announcement.
        for (var frame = 1; frame <= 16; frame++)
        {
            var left = penalty.Step(0.25f, out var ended);
            if (left >= 0)
            {
                said.Add(left);
            }

            if (ended)
            {
                endedAt = frame;
            }
        }

        Assert.Equal([1, 0], said);
        Assert.Equal(10, endedAt);
        Assert.False(flag.Value);
    }

    [Fact]
    public void Without_the_flag_nothing_counts_down()
    {
        var penalty = new CheatPenalty(new BoolValueSO("isCheater")) { timeMalus = 3f };

        // The flag is down here, so a full second passes without touching the 3 s left.
        Assert.Equal(-1, penalty.Step(1f, out var ended));
        Assert.False(ended);
        Assert.Equal(3f, penalty.timeMalus);
    }
}
