/*
 * Builds the main GUI scene in a headless host and clicks its one button through signing in and
 * out. The constructor loads the scene and runs a frame before the test reads it; Text and Press
 * then find objects by their path in the scene, so renaming one there breaks them with a null.
 */
using Halvex.Engine.Hosting;
using Halvex.Engine.Ui;
using Halvex.Scenes;

namespace Halvex.Game.Tests.scenes;

public sealed class MainGuiTests : IDisposable
{
    private readonly HeadlessHost host = new(new HeadlessHostOptions { ContentDirectory = Path.Combine(AppContext.BaseDirectory, "Content") });

    public MainGuiTests()
    {
        var session = GameSession.For(host.Context);
        host.LoadScene(MainGuiScene.SceneName, scene => MainGuiScene.Build(scene, session));
        host.RunFrames(1);
    }

    public void Dispose() => host.Dispose();

    private string Text(string path) => host.Scene.Find(path)!.GetComponent<Label>()!.Text;

    /// <summary>
    /// Clicks the centre of the button's rectangle, so the press goes through pointer input rather
    /// than straight to a handler.
    /// </summary>
    private void Press() => host.Click(host.Scene.Find("Canvas/MainButton")!.GetComponent<RectTransform>()!.Rect.Center);

    [Fact]
    public void Authenticating_welcomes_the_player_and_signing_out_returns_to_the_start()
    {
        Assert.Equal("Ready.", Text("Canvas/Status"));
        Assert.Equal("Authenticate", Text("Canvas/MainButton/Label"));
        Assert.False(host.Scene.Find("Canvas/Picture")!.ActiveSelf);

        Press();

        Assert.StartsWith("Welcome ", Text("Canvas/Status"), StringComparison.Ordinal);
        Assert.Equal("Sign Out", Text("Canvas/MainButton/Label"));
        Assert.Equal("No image available", Text("Canvas/Picture"));
        Assert.True(host.Scene.Find("Canvas/Picture")!.ActiveSelf);

        // The same button now signs out, since its action follows the current state.
        Press();
        host.RunFrames(1);

        Assert.Equal("Signing out.", Text("Canvas/Status"));
        Assert.Equal("Authenticate", Text("Canvas/MainButton/Label"));
    }
}
