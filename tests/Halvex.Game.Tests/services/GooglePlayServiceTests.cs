using Halvex.Engine.Hosting;
using Halvex.SO;

namespace Halvex.Game.Tests.Services;

public class GooglePlayServiceTests
{
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void The_player_is_signed_in_at_start_when_the_service_accepts(bool accepts, bool signedIn)
    {
        using var host = new HeadlessHost();
        var service = new RecordingPlayService { SignInSucceeds = accepts };
        var flag = new BoolValueSO("signIn", true);
        host.LoadScene("play", s => s.CreateObject("Play").AddComponent(new GooglePlayService { signIn = flag, service = service }));

        host.RunFrames(1);

        Assert.Equal(signedIn, flag.Value);
        Assert.Equal(1, service.AuthenticateCalls);
    }

    [Fact]
    public void Signing_in_again_while_signed_in_first_clears_the_flag()
    {
        var seen = new List<bool>();
        var flag = new BoolValueSO("signIn", true);
        flag.onValueChange += seen.Add;
        var play = new GooglePlayService { signIn = flag, service = new RecordingPlayService() };

        play.SignIn();

        Assert.Equal([false, true], seen);
    }
}
