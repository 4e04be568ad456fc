/*
 * Checks how GooglePlayService keeps the signed-in flag in step with a play service, and how
 * GooglePlayServiceManager turns that flag into a connected or a disconnected panel. A
 * RecordingPlayService stands behind it, accepts or refuses as told and counts the attempts.
 * Inside a scene the component signs in by itself once frames run; outside one, SignIn is called
 * directly.
 */
using Halvex.Engine.Hosting;
using Halvex.Engine.Ui;
using Halvex.SO;

namespace Halvex.Game.Tests.services;

public class GooglePlayServiceTests
{
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void The_player_is_signed_in_at_start_when_the_service_accepts(bool accepts, bool signedIn)
    {
        using var host = new HeadlessHost();
        var service = new RecordingPlayService { SignInSucceeds = accepts };
        // The flag starts as true, as if left from an earlier session, so the refused case proves
        // that it is cleared and not just left alone.
        var flag = new BoolValueSO("signIn", true);
        host.LoadScene("play", s => s.CreateObject("Play").AddComponent(new GooglePlayService { signInState = new PlaySignIn(flag), service = service }));

        host.RunFrames(1);

        Assert.Equal(signedIn, flag.Value);
        Assert.Equal(1, service.AuthenticateCalls);
    }

    [Fact]
    public void Signing_in_again_while_signed_in_first_clears_the_flag()
    {
        var seen = new List<bool>();
        var flag = new BoolValueSO("signIn", true);
        // The handler is attached after the flag got its first value, so the list holds only the
        // changes made by SignIn: first false, then true once the service accepts.
        flag.onValueChange += seen.Add;
        var play = new GooglePlayService { signInState = new PlaySignIn(flag), service = new RecordingPlayService() };

        play.SignIn();

        Assert.Equal([false, true], seen);
    }

    [Fact]
    public void A_failed_sign_in_leaves_the_disconnected_panel_and_its_connect_button()
    {
        using var host = new HeadlessHost();
        var service = new RecordingPlayService { SignInSucceeds = false };
        var flag = new BoolValueSO("signIn");
        // Filled inside the scene's builder and used after it, hence the captured locals.
        RectTransform? connected = null, disconnected = null;
        Button? connect = null;
        host.LoadScene("settings", scene =>
        {
            var canvas = UiFactory.Canvas(scene);
            var play = canvas.Owner.AddComponent(new GooglePlayService { signInState = new PlaySignIn(flag), service = service });
            connected = UiFactory.Container(canvas.Owner, "Connected");
            disconnected = UiFactory.Container(canvas.Owner, "Disconnected");
            connect = UiFactory.Button(disconnected.Owner, "Connect", "Sign in");
            // The button gets a size of its own because the test later clicks the centre of its
            // rectangle.
            connect.Sized(100, 40);
            canvas.Owner.AddComponent(new GooglePlayServiceManager
            {
                GPS = play,
                panelCo = connected.Owner,
                panelDeco = disconnected.Owner,
                leaderBoardButton = UiFactory.Button(connected.Owner, "Board", "Board"),
                AchiviementButton = UiFactory.Button(connected.Owner, "Achievements", "Achievements"),
                disconnectButton = UiFactory.Button(connected.Owner, "Out", "Out"),
                connectButton = connect,
                signInBool = flag,
            });
        });
        // Lets the start-up attempt be refused and the panels follow before they are looked at.
        host.RunFrames(2);

        Assert.False(connected!.Owner.ActiveSelf);
        Assert.True(disconnected!.Owner.ActiveSelf);

        service.SignInSucceeds = true;
        host.Click(connect!.Rect.Center);

        // One attempt was made at start and one by the click; a higher count would mean that a
        // single press signs in twice.
        Assert.Equal(2, service.AuthenticateCalls);
        Assert.True(connected.Owner.ActiveSelf);
        Assert.False(disconnected.Owner.ActiveSelf);
    }
}
