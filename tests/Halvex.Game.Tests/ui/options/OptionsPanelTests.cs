using Halvex.Engine.Hosting;
using Halvex.Engine.Scenes;
using Halvex.Engine.Storage;
using Halvex.Engine.Ui;
using Halvex.Game.Tests.TestSupport;
using Halvex.Localization;
using Halvex.SO;

namespace Halvex.Game.Tests.ui.options;

public sealed class OptionsPanelTests : IDisposable
{
    private readonly HeadlessHost host;
    private readonly LocalizationSystem localization = new();
    private readonly OptionStates states = new(
        new BoolValueSO("HasSFX", true),
        new FloatValueSO("SFXvalue", 1),
        new BoolValueSO("musicIsActive", true),
        new FloatValueSO("musiqueValue", 1),
        new BoolValueSO("Vibration", true),
        new BoolValueSO("activeNotifications", true),
        new BoolValueSO("ModeAuto", false));

    private readonly OptionsPanel panel;

    public OptionsPanelTests()
    {
        host = TestHosts.WithScene(new ContentResources(RepositoryPaths.GameContent));
        host.Context.Preferences.SetInt("musicIsActive", 0);
        host.Context.Preferences.SetFloat("SFXvalue", 0.4f);
        host.Scene.CreateObject("Localization").AddComponent(new LocalizationManager(localization));
        var canvas = UiFactory.Canvas(host.Scene);
        panel = OptionsPanelBuilder.Build(canvas.Owner, states, localization);
        panel.LoadOptions();
        panel.Open();
        host.RunFrames(2);
    }

    public void Dispose() => host.Dispose();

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
        host.Click(panel.Owner.Find("Panel/Rows/Languages/French")!.GetComponent<RectTransform>()!.Rect.Center);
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
        var musicToggle = panel.Owner.Find("Panel/Rows/Music")!.GetComponent<Toggle>()!;
        var musicSlider = panel.Owner.Find("Panel/Rows/MusicVolume/Slider")!.GetComponent<Slider>()!;
        var sfxSlider = panel.Owner.Find("Panel/Rows/SfxVolume/Slider")!.GetComponent<Slider>()!;

        Assert.False(musicToggle.IsOn);
        Assert.False(musicSlider.Interactable);
        Assert.Equal(0.4f, sfxSlider.Value);
        Assert.Equal(0.4f, states.SFXvalue.Value);
    }

    [Fact]
    public void Clicking_a_switch_stores_it_and_escape_closes_the_panel()
    {
        host.Click(panel.Owner.Find("Panel/Rows/Vibration")!.GetComponent<RectTransform>()!.Rect.Center);

        Assert.False(states.Vibration.Value);
        Assert.Equal(0, host.Context.Preferences.GetInt("Vibration", -1));

        host.PressKey(Engine.Input.Key.Escape);
        Assert.False(panel.IsOpen);
    }

    [Fact]
    public void The_close_button_hides_the_panel()
    {
        host.Click(panel.Owner.Find("Panel/Rows/Close")!.GetComponent<RectTransform>()!.Rect.Center);

        Assert.False(panel.IsOpen);
    }

    [Fact]
    public void A_click_beside_the_panel_closes_it()
    {
        host.Click(new System.Numerics.Vector2(20, 20));

        Assert.False(panel.IsOpen);
    }

    [Fact]
    public void A_new_game_puts_every_option_back_to_its_default()
    {
        panel.InitialiseOptions();

        var preferences = host.Context.Preferences;
        Assert.Equal((1f, 1f), (preferences.GetFloat("SFXvalue"), preferences.GetFloat("musiqueValue")));
        Assert.Equal((1, 1, 1, 1), (preferences.GetInt("HasSFX"), preferences.GetInt("musicIsActive"), preferences.GetInt("Vibration"), preferences.GetInt("activeNotifications")));
        Assert.Equal(0, preferences.GetInt("ModeAuto", -1));
        Assert.True(panel.Owner.Find("Panel/Rows/MusicVolume/Slider")!.GetComponent<Slider>()!.Interactable);
    }
}
