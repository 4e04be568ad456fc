/*
 * Builds the complete options panel over its states and works it as a player does, by clicking at
 * the centres of its controls. The constructor writes some preferences, builds the panel, loads
 * the options and opens it, so each test starts from the same stored mix. Controls are found
 * through the state they are bound to and not by name or caption. The tests then compare the
 * control, the state, the stored preference and the effect on canvas, platform or number format.
 */
using Halvex.Engine.Hosting;
using Halvex.Engine.Scenes;
using Halvex.Engine.Storage;
using Halvex.Engine.Ui;
using Halvex.Game.Tests.TestSupport;
using Halvex.Localization;
using Halvex.SO;

namespace Halvex.Game.Tests.ui.options;

// The number notation is process-wide: these tests change it.
[Collection(core.ProcessWideStateCollection.Name)]
public sealed class OptionsPanelTests : IDisposable
{
    private readonly HeadlessHost host;
    private readonly LocalizationSystem localization = new();
    private readonly OptionStates states = new(
        Setting.Of(new BoolValueSO("HasSFX", true)),
        Setting.Of(new FloatValueSO("SFXvalue", 1)),
        Setting.Of(new BoolValueSO("musicIsActive", true)),
        Setting.Of(new FloatValueSO("musiqueValue", 1)),
        Setting.Of(new BoolValueSO("Vibration", true)),
        Setting.Of(new BoolValueSO("activeNotifications", true)),
        new BoolValueSO("ModeAuto", false),
        new DisplayStates(Setting.Of(new IntValueSO("numberNotation")), Setting.Of(new IntValueSO("uiScale", DisplayStates.DefaultUiScale)), Setting.Of(new BoolValueSO("lowRateInBackground", true))),
        new ConfirmationStates(Setting.Of(new BoolValueSO("confirmPrestige", true)), Setting.Of(new BoolValueSO("confirmRaz", true)), Setting.Of(new BoolValueSO("confirmImport", true)), Setting.Of(new BoolValueSO("confirmRestore", true)), Setting.Of(new BoolValueSO("confirmDelete", true))));

    private readonly OptionsPanel panel;

    public OptionsPanelTests()
    {
        host = TestHosts.WithScene(new ContentResources(RepositoryPaths.GameContent));
        // These must be stored before LoadOptions reads them. Music off, effects at 0.4 and
        // confirmRaz off differ from what their states start with, so seeing them later proves
        // that they were loaded. The 9 is deliberately no known notation.
        host.Context.Preferences.SetInt("musicIsActive", 0);
        host.Context.Preferences.SetFloat("SFXvalue", 0.4f);
        host.Context.Preferences.SetInt("numberNotation", 9);
        host.Context.Preferences.SetInt("uiScale", 90);
        host.Context.Preferences.SetInt("confirmRaz", 0);
        // The manager and the panel share one LocalizationSystem, so a language chosen in the
        // panel can be read back from it.
        host.Scene.CreateObject("Localization").AddComponent(new LocalizationManager(localization));
        var canvas = UiFactory.Canvas(host.Scene);
        panel = OptionsPanelBuilder.Build(canvas.Owner, states, localization);
        panel.LoadOptions();
        panel.Open();
        host.RunFrames(2);
    }

    public void Dispose()
    {
        // The notation is static and outlives the host. Left at Engineering, it would change the
        // amounts that other tests expect.
        Autre.Convert.Notation = Autre.NumberNotation.Suffixes;
        host.Dispose();
    }

    /// <summary>The switch the panel binds to <paramref name="state"/>.</summary>
    private Toggle ToggleOf(Setting<bool> state) => panel.Options.OfType<ToggleOption>().First(o => o.boolValue == state).toggle;

    /// <summary>The slider the panel binds to <paramref name="state"/>.</summary>
    private Slider SliderOf(Setting<float> state) => panel.Options.OfType<SliderOption>().First(o => o.floatValue == state).slider;

    /// <summary>The button of <paramref name="value"/> among the choices the panel binds to <paramref name="state"/>.</summary>
    private Button ChoiceOf(Setting<int> state, int value) => panel.Options.OfType<ChoiceOption>().Single(o => o.State == state).ButtonOf(value);

    /// <summary>
    /// Aims at the widget's place on the screen, so the panel must be open and laid out, which the
    /// end of the constructor sees to.
    /// </summary>
    private void ClickOn(UiWidget widget) => host.Click(widget.Rect.Center);

    /// <summary>
    /// Returns the strings and not the labels, so the English list stays as it was when the labels
    /// turn French.
    /// </summary>
    private List<string> Texts()
    {
        var labels = new List<Label>();
        panel.Owner.GetComponentsInChildren(labels);
        return [.. labels.Select(l => l.Text)];
    }

    [Fact]
    public void Every_text_of_the_panel_is_found_in_both_languages()
    {
        var english = Texts();
        var languages = new List<LanguageChangeButton>();
        panel.Owner.GetComponentsInChildren(languages);
        // The button is found by the language it sets, since its caption is among the texts being
        // tested.
        ClickOn(languages.Single(b => b.langueSystem == "French").Owner.GetComponent<Button>()!);
        var french = Texts();

        Assert.Equal("French", localization.CurrentLang);
        Assert.Contains("Options", english);
        Assert.Contains("Musique", french);
        Assert.Contains("Français", french);
        Assert.All(english.Concat(french), t => Assert.DoesNotContain("NOT FOUND", t));
        Assert.All(english.Concat(french), t => Assert.False(string.IsNullOrEmpty(t)));
    }

    [Fact]
    public void The_stored_options_show_on_the_controls()
    {
        var musicToggle = ToggleOf(states.musicIsActive);
        var musicSlider = SliderOf(states.musiqueValue);
        var sfxSlider = SliderOf(states.SFXvalue);

        Assert.False(musicToggle.IsOn);
        // The stored 0 turned the music switch off, and the slider it governs is greyed out with
        // it.
        Assert.False(musicSlider.Interactable);
        Assert.Equal(0.4f, sfxSlider.Value);
        Assert.Equal(0.4f, states.SFXvalue.Value);
    }

    [Fact]
    public void Clicking_a_switch_stores_it_and_escape_closes_the_panel()
    {
        host.Click(ToggleOf(states.Vibration).Rect.Center);

        Assert.False(states.Vibration.Value);
        // The fallback of -1 would mean that nothing was stored, so 0 shows that the click itself
        // wrote "off".
        Assert.Equal(0, host.Context.Preferences.GetInt("Vibration", -1));

        host.PressKey(Engine.Input.Key.Escape);
        Assert.False(panel.IsOpen);
    }

    [Fact]
    public void The_close_button_hides_the_panel()
    {
        host.Click(panel.CloseButton.Transform.Rect.Center);

        Assert.False(panel.IsOpen);
    }

    [Fact]
    public void A_click_beside_the_panel_closes_it()
    {
        // This point lies outside the panel.
        host.Click(new System.Numerics.Vector2(20, 20));

        Assert.False(panel.IsOpen);
    }

    [Fact]
    public void A_new_game_puts_every_option_back_to_its_default()
    {
        // The panel was loaded with music off and effects at 0.4, so there is something to undo.
        // The stored preferences are checked, since a reset of the states alone would be lost at
        // the next load.
        panel.InitialiseOptions();

        var preferences = host.Context.Preferences;
        Assert.Equal((1f, 1f), (preferences.GetFloat("SFXvalue"), preferences.GetFloat("musiqueValue")));
        Assert.Equal((1, 1, 1, 1), (preferences.GetInt("HasSFX"), preferences.GetInt("musicIsActive"), preferences.GetInt("Vibration"), preferences.GetInt("activeNotifications")));
        Assert.Equal(0, preferences.GetInt("ModeAuto", -1));
        // Music is on again, so its slider must be freed as well.
        Assert.True(SliderOf(states.musiqueValue).Interactable);
    }

    [Fact]
    public void The_stored_display_and_confirmation_options_apply_and_an_unknown_notation_gives_the_default()
    {
        var confirmations = states.Confirmations;

        // The stored 9 matches no notation, so loading falls back to Suffixes.
        Assert.Equal(Autre.NumberNotation.Suffixes, Autre.Convert.Notation);
        // The stored size is a percentage and the canvas takes a factor: 90 becomes 0.9.
        Assert.Equal(0.9f, UiCanvas.Of(panel.Owner)!.UserScale);
        Assert.True(((HeadlessPlatform)host.Context.Platform).LowRateInBackground);
        // Only confirmRaz has a stored value, 0, so it alone is off. The other four have no key
        // and come out on.
        Assert.Equal(
            [true, false, true, true, true],
            [confirmations.confirmPrestige.Value, confirmations.confirmRaz.Value, confirmations.confirmImport.Value, confirmations.confirmRestore.Value, confirmations.confirmDelete.Value]);
    }

    [Fact]
    public void Choosing_a_notation_writes_every_amount_in_it_and_is_stored()
    {
        ClickOn(ChoiceOf(states.Display.numberNotation, (int)Autre.NumberNotation.Scientific));
        // The amount must be written before the next choice is clicked, because the notation is
        // shared and the second click replaces it.
        var scientific = Halvex.Scenes.FarmHeader.Amount(BigDouble.Parse("1.5e6"));
        ClickOn(ChoiceOf(states.Display.numberNotation, (int)Autre.NumberNotation.Engineering));
        var engineering = Halvex.Scenes.FarmHeader.Amount(BigDouble.Parse("1.5e7"));
        ClickOn(ChoiceOf(states.Display.uiScale, 90));
        ClickOn(ToggleOf(states.Display.lowRateInBackground));

        // Engineering keeps the exponent a multiple of three, so 1.5 × 10^7 becomes 15.0e6. Both
        // forms show three digits.
        Assert.Equal(("1.50e6", "15.0e6"), (scientific, engineering));
        // The stored 2 is the number of Engineering, the notation chosen last.
        Assert.Equal((2, 90), (host.Context.Preferences.GetInt("numberNotation"), host.Context.Preferences.GetInt("uiScale")));
        Assert.Equal(0.9f, UiCanvas.Of(panel.Owner)!.UserScale);
        Assert.False(((HeadlessPlatform)host.Context.Platform).LowRateInBackground);
    }

    [Fact]
    public void The_interface_size_follows_the_window_and_only_sizes_that_fit_it_are_offered()
    {
        var renderer = (HeadlessRenderer)host.Context.Renderer;
        var canvas = UiCanvas.Of(panel.Owner)!;
        // A size that does not fit keeps its button but has it deactivated, so ActiveSelf tells
        // what is on offer.
        string[] Offered() => [.. DisplayStates.UiScales.Where(p => ChoiceOf(states.Display.uiScale, p).Owner.ActiveSelf).Select(p => p + " %")];
        renderer.ScreenSize = new System.Numerics.Vector2(1280, 720);
        states.Display.uiScale.Set(125);
        host.RunFrames(1);

        // A stored 125 % does not fit 1280×720: the screen shows the largest size below it that fits, 110 %, and keeps the choice.
        var stored = (canvas.UserScale, Offered());
        var storedMark = ChoiceOf(states.Display.uiScale, 110).Colors;
        ClickOn(ChoiceOf(states.Display.uiScale, 90));
        var chosen = canvas.UserScale;
        // The window now shrinks below what the chosen 90 % allows, and the frame lets the canvas
        // and the choices follow.
        renderer.ScreenSize = new System.Numerics.Vector2(960, 540);
        host.RunFrames(1);
        var small = (canvas.UserScale, Offered());
        // The window grows again without a new choice, so the scale that comes back shows what was
        // remembered.
        renderer.ScreenSize = new System.Numerics.Vector2(1920, 1080);
        host.RunFrames(1);

        Assert.Equal((1.1f, "90 %, 100 %, 110 %"), (stored.UserScale, string.Join(", ", stored.Item2)));
        // The accent colours mark the size in use, 110 %, and not the 125 % that was set.
        Assert.Equal(UiTheme.AccentButtonColors, storedMark);
        Assert.Equal(0.9f, chosen);
        // At 960×540 only 100 % is on offer, so the scale is 1 although 90 % was chosen.
        Assert.Equal((1f, "100 %"), (small.UserScale, string.Join(", ", small.Item2)));
        // Shrinking the window did not overwrite the choice: with room again, the canvas returns
        // to 0.9, and the stored value is still 90.
        Assert.Equal(0.9f, canvas.UserScale);
        Assert.Equal(90, host.Context.Preferences.GetInt("uiScale"));
    }
}
