using Halvex.Core.State;
using Halvex.Engine.Hosting;
using Halvex.Engine.Input;
using Halvex.Engine.Ui;
using Halvex.Scenes;
using Halvex.Ui.Title;

namespace Halvex.Game.Tests.TestSupport;

/// <summary>
/// The title on a headless host, with the game scene registered behind it, driven as a player drives it: wait,
/// press a key, type a nickname, press Play, watch the terminal, land in the game.
/// </summary>
public sealed class TitleDriver : IDisposable
{
    /// <summary>Builds the title of the authored content over <paramref name="dataDirectory"/> (a fresh folder when null).</summary>
    public TitleDriver(string? dataDirectory = null, float frameTime = 1f / 60f)
    {
        Host = new HeadlessHost(new HeadlessHostOptions { ContentDirectory = RepositoryPaths.GameContent, DataDirectory = dataDirectory, FrameTime = frameTime });
        Host.Platform.Version = GameLoading.NoNotesVersion;
        var session = GameSession.For(Host.Context);
        Host.RegisterScene(GameScene.SceneName, Host.GameScreenBuilder(session));
        TitleScreen? built = null;
        Host.LoadScene(TitleScene.SceneName, scene => built = TitleScene.Build(scene, session));
        Screen = built!;
    }

    public HeadlessHost Host { get; }

    public TitleScreen Screen { get; }

    public GameStates States => GameSession.For(Host.Context).Content.GameStates;

    public TitleIntroStep Step => Screen.Intro.Step;

    /// <summary>What the nickname field holds.</summary>
    public string Field => Screen.Menu.pseudoInput.Text;

    /// <summary>The line under the name, as shown.</summary>
    public string SaveLine => Screen.SaveLine.Text;

    /// <summary>The title's terminal log, oldest line first.</summary>
    public IReadOnlyList<string> TerminalLines => Screen.Terminal.View.terminal.log;

    public bool TerminalShown => Screen.Terminal.View.Owner.ActiveInHierarchy;

    public bool FieldShown => Screen.Menu.champsPseudo.ActiveInHierarchy;

    /// <summary>True while the nickname input itself is on screen (a stored nickname shows a greeting instead).</summary>
    public bool AsksNickname => Screen.Menu.pseudoInput.Owner.ActiveInHierarchy;

    /// <summary>The greeting a stored nickname shows, or null when it is not on screen.</summary>
    public string? Greeting => Screen.StoredNickname.greeting.Owner.ActiveInHierarchy ? Screen.StoredNickname.greeting.Text : null;

    public bool InGame => Host.Scene.Name == GameScene.SceneName;

    public void PressKey(Key key) => Host.PressKey(key);

    /// <summary>Skips the intro with a key, clicks the field and types <paramref name="text"/>.</summary>
    public void TypeNickname(string text)
    {
        if (Step != TitleIntroStep.Done)
        {
            PressKey(Key.Space);
        }

        Host.RunFrames(2);
        Click(Screen.Menu.pseudoInput);
        Host.Type(text);
        Host.RunFrames(1);
    }

    public void PressPlay() => Click(Screen.Menu.playButton);

    /// <summary>Skips the intro with a key and clicks "Change nickname".</summary>
    public void ChangeNickname()
    {
        if (Step != TitleIntroStep.Done)
        {
            PressKey(Key.Space);
        }

        Host.RunFrames(2);
        Click(Screen.StoredNickname.change);
        Host.RunFrames(1);
    }

    /// <summary>Runs frames until the game scene is the current one; false when it never came.</summary>
    public bool RunUntilInGame(int maxFrames = 3000) => Host.RunUntil(() => InGame, maxFrames);

    public void Click(UiWidget widget)
    {
        ArgumentNullException.ThrowIfNull(widget);
        Host.Click(widget.Rect.Center);
    }

    public void Dispose() => Host.Dispose();
}
