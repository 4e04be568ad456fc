using Halvex.Engine.Ui;
using Halvex.SO;

namespace Halvex;

/// <summary>
/// A setting with a few fixed values, one button each: the chosen one is drawn in the accent colours. Stored
/// as an integer under its state object's name; a stored value that is not among the choices gives the default.
/// </summary>
public sealed class ChoiceOption : Option
{
    private readonly Setting<int> state;
    private readonly int defaultValue;
    private readonly (int Value, Button Button)[] choices;

    public ChoiceOption(Setting<int> state, int defaultValue, params (int Value, Button Button)[] choices)
    {
        ArgumentNullException.ThrowIfNull(state);
        ArgumentNullException.ThrowIfNull(choices);
        this.state = state;
        this.defaultValue = defaultValue;
        this.choices = choices;
        foreach (var (value, button) in choices)
        {
            button.Clicked += () => Choose(value);
        }
    }

    /// <summary>The setting the choice sets.</summary>
    public Setting<int> State => state;

    /// <summary>The button of <paramref name="value"/>.</summary>
    public Button ButtonOf(int value) => Array.Find(choices, c => c.Value == value).Button ?? throw new ArgumentOutOfRangeException(nameof(value), value, "not a choice of " + state.Name);

    public void Choose(int value)
    {
        Context.Preferences.SetInt(state.Name, value);
        Show(value);
    }

    public override void Initiliase() => Choose(defaultValue);

    public override void LoadOption()
    {
        var preferences = Context.Preferences;
        var stored = preferences.HasKey(state.Name) ? preferences.GetInt(state.Name) : defaultValue;
        Show(Array.Exists(choices, c => c.Value == stored) ? stored : defaultValue);
    }

    private void Show(int value)
    {
        foreach (var (choice, button) in choices)
        {
            button.Colors = choice == value ? UiTheme.AccentButtonColors : UiTheme.ButtonColors;
        }

        state.Set(value);
    }
}
