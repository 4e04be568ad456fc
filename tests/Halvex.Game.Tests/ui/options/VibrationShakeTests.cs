/*
 * Steps a VibrationShake by hand in slices of 0.01 seconds, without a scene, to check that it
 * answers a request for the requested time and ignores an empty one.
 */
namespace Halvex.Game.Tests.ui.options;

public class VibrationShakeTests
{
    [Fact]
    public void A_request_shakes_for_its_duration_then_rests()
    {
        var service = new VibrationService();
        var shake = new VibrationShake(service);

        service.Vibrate(40);
        var moved = false;
        for (var i = 0; i < 4; i++)
        {
            shake.Advance(0.01f);
            moved |= shake.Offset.X != 0f;
        }

        // Four steps make up the 40 milliseconds. This fifth one goes past the end, so float
        // rounding cannot leave a remainder.
        shake.Advance(0.01f);

        Assert.True(moved);
        Assert.False(shake.IsShaking);
        Assert.Equal(0f, shake.Offset.X);
    }

    [Fact]
    public void No_request_or_an_empty_one_leaves_it_still()
    {
        var service = new VibrationService();
        var shake = new VibrationShake(service);
        var heard = 0;
        service.Vibrated += _ => heard++;

        service.Vibrate(0);
        shake.Advance(0.01f);

        Assert.Equal(0, heard);
        Assert.False(shake.IsShaking);
    }
}
