/*
 * Builds the MainGui scene in a headless host and presses its one main button twice, to sign in
 * and out again. The constructor loads the scene and runs a frame before the test looks at
 * anything. Status and Caption read the live widgets at each call, so the same properties serve
 * before and after each press.
 */
using Halvex.Engine.Hosting;
using Halvex.Engine.Ui;
using Halvex.Scenes;

namespace Halvex.Game.Tests.scenes;

public sealed class MainGuiTests : IDisposable
{
    private readonly HeadlessHost host = new(new HeadlessHostOptions { ContentDirectory = Path.Combine(AppContext.BaseDirectory, "Content") });
    private readonly MainGui gui;

    public MainGuiTests()
    {
        var session = GameSession.For(host.Context);
        // The scene's builder hands the gui out through this captured local, which LoadScene must
        // have filled by the time it returns.
        MainGui? built = null;
        host.LoadScene(MainGuiScene.SceneName, scene => built = MainGuiScene.Build(scene, session));
        gui = built!;
        host.RunFrames(1);
    }

    public void Dispose() => host.Dispose();

    private string Status => gui.status.Text;

    private string Caption => gui.mainButton.Caption!.Text;

    private void Press() => host.Click(gui.mainButton.Rect.Center);

    [Fact]
    public void Authenticating_welcomes_the_player_and_signing_out_returns_to_the_start()
    {
        Assert.Equal("Ready.", Status);
        Assert.Equal("Authenticate", Caption);
        Assert.False(gui.picture.Owner.ActiveSelf);

        Press();

        Assert.StartsWith("Welcome ", Status, StringComparison.Ordinal);
        Assert.Equal("Sign Out", Caption);
        Assert.Equal("No image available", gui.picture.Text);
        Assert.True(gui.picture.Owner.ActiveSelf);

        Press();
        host.RunFrames(1);

        Assert.Equal("Signing out.", Status);
        Assert.Equal("Authenticate", Caption);
    }
}
