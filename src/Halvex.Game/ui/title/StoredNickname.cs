using Halvex.Engine.Input;
using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.Localization;

namespace Halvex.Ui.Title;

/// <summary>
/// The title of a player whose save holds a nickname: the field is not asked again, a line says who plays and
/// Play (or Enter) goes on with that name; "Change nickname" brings the field back, filled and focused. Enter
/// also plays while the field is shown but not focused, with what it holds.
/// </summary>
public sealed class StoredNickname : Component, IKeyHandler
{
    public const string GreetingKey = "TITLE_NICKNAME_STORED";

    /// <summary>The caption, the field and its rule.</summary>
    public required SceneObject entry { get; init; }

    /// <summary>The greeting and the change button.</summary>
    public required SceneObject stored { get; init; }

    public required Label greeting { get; init; }
    public required Button change { get; init; }
    public required TextInput input { get; init; }
    public required MenuGame menu { get; init; }
    public required LogoMenuTransition intro { get; init; }
    public required LocalizationSystem texts { get; init; }

    private UiCanvas? canvas;

    /// <summary>True while the field is shown to be filled.</summary>
    public bool Asking => entry.ActiveSelf;

    /// <summary>Shows the field again, with the stored name in it and the keyboard.</summary>
    public void AskAgain()
    {
        stored.SetActive(false);
        entry.SetActive(true);
        input.Focus();
    }

    /// <inheritdoc/>
    public bool OnKeyPressed(Key key)
    {
        // Before the intro ends a key only skips it. A focused field plays on its own Enter; one left with Esc
        // would otherwise leave a player without a mouse no way to start.
        if (key != Key.Enter || (Asking && input.IsFocused) || intro.Step != TitleIntroStep.Done || menu.Playing)
        {
            return false;
        }

        menu.PlayGame();
        return true;
    }

    protected override void Start()
    {
        var known = input.Text.Length > 0;
        entry.SetActive(!known);
        stored.SetActive(known);
        change.Clicked += AskAgain;
        texts.onValueChange += Greet;
        Greet();
        canvas = UiCanvas.Of(Owner);
        canvas?.AddKeyHandler(this);
    }

    protected override void OnDestroy()
    {
        change.Clicked -= AskAgain;
        texts.onValueChange -= Greet;
        canvas?.RemoveKeyHandler(this);
    }

    private void Greet() => greeting.Text = texts.GetValueFormat(GreetingKey, input.Text);
}
