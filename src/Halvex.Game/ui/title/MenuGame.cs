using System.Collections;
using Halvex.Core.State;
using Halvex.Engine.Graphics;
using Halvex.Engine.Input;
using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.Localization;
using Halvex.SO;

namespace Halvex.Ui.Title;

/// <summary>
/// Play on the title: the nickname field goes, the terminal connects to the farm as the player ("ssh
/// nickname@host", typed) and plays the authored lines, then the screen fades to black and the game scene loads.
/// Esc while the lines play goes straight to the fade.
/// </summary>
public sealed class MenuGame : Component
{
    /// <summary>The password the ssh line shows, always the same stars.</summary>
    public const string HiddenPassword = " *********";

    /// <summary>Seconds shown after the ssh line.</summary>
    public const float SshWait = 0.5f;

    /// <summary>Alpha gained per second by the black fade before the game loads.</summary>
    private const float FadeSpeed = 2f;

    public required Button playButton { get; init; }
    public required TerminalWindow terminal { get; init; }

    /// <summary>The nickname field with its button and rule, hidden once Play is pressed.</summary>
    public required SceneObject champsPseudo { get; init; }

    public required TextInput pseudoInput { get; init; }
    public required Nickname pseudo { get; init; }

    /// <summary>The queue the terminal plays.</summary>
    public required QueueValue messageTerminal { get; init; }

    public required TitleIntro intro { get; init; }
    public required LocalizationSystem texts { get; init; }

    /// <summary>The full-screen black image of the fade.</summary>
    public required Image panel { get; init; }

    /// <summary>The index of the game scene.</summary>
    public required int gameScene { get; init; }

    private UiCanvas? canvas;

    /// <summary>True once Play was pressed.</summary>
    public bool Playing { get; private set; }

    /// <summary>True once the fade to the game has begun.</summary>
    public bool Leaving { get; private set; }

    /// <summary>The ssh line for a nickname: "ssh nickname@host *********", an empty nickname giving "ssh @host".</summary>
    public static string SshLine(string nickname, string host) => "ssh " + nickname + "@" + host + HiddenPassword;

    public void PlayGame()
    {
        if (Playing)
        {
            return;
        }

        Playing = true;
        champsPseudo.SetActive(false);
        messageTerminal.Clear();
        pseudo.Choose(pseudoInput.Text);
        messageTerminal.Add(new MessageTerminal(SshLine(pseudo.Value, intro.Host), SshWait, UiTheme.Info, true, null));
        foreach (var line in intro.Lines)
        {
            messageTerminal.Add(new MessageTerminal(VelloroTool.ColorText(IntroText(line), line.Color), line.Wait, line.Color, false, null));
        }

        // The last line, once its wait is over, takes the player to the farm.
        messageTerminal.value.Last().EventMessage = LoadGame;
        terminal.OpenTerminalWindow();
    }

    /// <summary>An authored line in the player's language, "{0}" standing for the nickname.</summary>
    public string IntroText(TitleIntroLine line)
    {
        ArgumentNullException.ThrowIfNull(line);
        return texts.GetValueFormat(line.TextKey, pseudo.ShownIn(texts));
    }

    /// <summary>Fades to black, then loads the game scene.</summary>
    public void LoadGame()
    {
        if (Leaving)
        {
            return;
        }

        Leaving = true;

        // Lines skipped with Esc stay on the title: the queue outlives the scene, and the game's terminal boots from an empty one.
        messageTerminal.Clear();
        Context.Log.Info("ok on change de scene");
        StartRoutine(Fondu());
    }

    /// <summary>The fade to black and the load of the game scene, which ends once the load is nearly done.</summary>
    public IEnumerator Fondu()
    {
        panel.Owner.SetActive(true);
        var alpha = 0f;
        panel.Color = Color.Black.WithAlpha(alpha);
        while (alpha <= 1f)
        {
            alpha += FadeSpeed * Context.Time.UnscaledDeltaTime;
            panel.Color = Color.Black.WithAlpha(alpha);
            yield return null;
        }

        var loading = Context.Scenes.LoadSceneAsync(gameScene);
        while (loading.Progress < 0.9f)
        {
            yield return null;
        }
    }

    protected override void Start()
    {
        playButton.Clicked += PlayGame;
        pseudoInput.Submitted += OnSubmitted;
        canvas = UiCanvas.Of(Owner);
        if (canvas is not null)
        {
            canvas.KeyPressed += OnKey;
        }
    }

    protected override void OnDestroy()
    {
        playButton.Clicked -= PlayGame;
        pseudoInput.Submitted -= OnSubmitted;
        if (canvas is not null)
        {
            canvas.KeyPressed -= OnKey;
        }
    }

    private void OnSubmitted(string typed) => PlayGame();

    private void OnKey(Key key)
    {
        if (key == Key.Escape && Playing)
        {
            LoadGame();
        }
    }
}
