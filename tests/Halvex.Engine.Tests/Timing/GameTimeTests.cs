/*
 * Checks that game time adds each frame multiplied by the time scale, and that unusable numbers
 * add nothing.
 */
using Halvex.Engine.Timing;

namespace Halvex.Engine.Tests.Timing;

public sealed class GameTimeTests
{
    [Theory]
    [InlineData(2f, 0.5f, 1f)]
    [InlineData(0f, 0.5f, 0f)]
    [InlineData(-1f, 0.5f, 0f)]
    [InlineData(float.NaN, 0.5f, 0f)]
    [InlineData(float.PositiveInfinity, 0.5f, 0f)]
    [InlineData(1f, float.NaN, 0f)]
    [InlineData(1f, float.PositiveInfinity, 0f)]
    [InlineData(1f, -0.5f, 0f)]
    public void Game_time_moves_by_the_scaled_frame_and_bad_numbers_stop_it(float scale, float frame, float expectedDelta)
    {
        var time = new GameTime { TimeScale = scale };

        time.Advance(frame);
        time.Advance(0.25f);

        // With scale 2, the frames 0.5 and 0.25 give 1.5; taking off the second frame's 0.5 leaves
        // the first frame's 1.
        Assert.Equal(expectedDelta, time.Time - (0.25 * time.TimeScale), 6);
        Assert.True(double.IsFinite(time.Time) && double.IsFinite(time.UnscaledTime));
        Assert.Equal(2, time.FrameCount);
    }
}
