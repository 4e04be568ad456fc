/*
 * Checks how the option components tie together a game value, its control and its stored
 * preference. The constructor builds a volume slider, a sound switch and an automatic switch on a
 * bare canvas and puts the slider in the sound switch's group, so that turning sound off greys it
 * out. Each test first calls Initiliase, as for a new game, or LoadOption, which reads the stored
 * preferences. It then compares value, control and store, often after a change made through the
 * control or the value.
 */
using Halvex.Engine.Hosting;
using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.Game.Tests.TestSupport;
using Halvex.SO;

namespace Halvex.Game.Tests.ui.options;

public sealed class OptionTests : IDisposable
{
    private readonly HeadlessHost host = TestHosts.WithScene();
    private readonly SceneObject panel;
    /// <summary>
    /// Starts at 0.5 while the slider is built at 0.25, and neither is the default of 1, so a test
    /// can tell which of them was written.
    /// </summary>
    private readonly FloatValueSO volume = new("SFXvalue", 0.5f);
    private readonly BoolValueSO sound = new("HasSFX", false);
    private readonly BoolValueSO auto = new("ModeAuto", false);
    private readonly SliderOption volumeOption;
    private readonly ToggleOption soundOption;
    private readonly AutomatiqueButton autoOption;

    public OptionTests()
    {
        panel = UiFactory.Canvas(host.Scene).Owner;
        volumeOption = Add(new SliderOption(Setting.Of(volume), UiFactory.Slider(panel, "Volume", 0.25f)));
        soundOption = Add(new ToggleOption(Setting.Of(sound), UiFactory.Toggle(panel, "Sound", "Sound")));
        soundOption.groupOption.Add(volumeOption);
        autoOption = Add(new AutomatiqueButton(auto, UiFactory.Toggle(panel, "Auto", "Auto")));
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Gives each option a child object of its own, named after its type, and returns it with that
    /// type kept for the fields.
    /// </summary>
    private T Add<T>(T option)
        where T : Option => panel.AddChild(typeof(T).Name).AddComponent(option);

    private Engine.Services.IPreferenceStore Preferences => host.Context.Preferences;

    [Fact]
    public void A_new_game_sets_and_stores_the_defaults()
    {
        volumeOption.Initiliase();
        soundOption.Initiliase();
        autoOption.Initiliase();

        Assert.Equal((1f, 1f, 1f), (volume.Value, volumeOption.slider.Value, Preferences.GetFloat("SFXvalue")));
        Assert.Equal((true, true, 1), (sound.Value, soundOption.toggle.IsOn, Preferences.GetInt("HasSFX")));
        // The fallback of -1 would show up if the key were missing, so 0 proves that "off" was
        // really stored.
        Assert.Equal((false, false, 0), (auto.Value, autoOption.toggle.IsOn, Preferences.GetInt("ModeAuto", -1)));
        Assert.True(volumeOption.slider.Interactable);
    }

    [Fact]
    public void Loading_restores_stored_values_and_greys_out_what_a_switch_turns_off()
    {
        Preferences.SetFloat("SFXvalue", 0.3f);
        Preferences.SetInt("HasSFX", 0);
        Preferences.SetInt("ModeAuto", 1);
        var autoEvents = 0;
        // Loading turns this value from false to true, yet it must not raise the event: the count
        // is still 0 at the end.
        auto.onValueChange += _ => autoEvents++;

        volumeOption.LoadOption();
        soundOption.LoadOption();
        autoOption.LoadOption();

        Assert.Equal((0.3f, 0.3f), (volume.Value, volumeOption.slider.Value));
        Assert.Equal((false, false), (sound.Value, soundOption.toggle.IsOn));
        Assert.False(volumeOption.slider.Interactable);
        Assert.Equal((true, true), (auto.Value, autoOption.toggle.IsOn));
        Assert.Equal(0, autoEvents);
    }

    [Fact]
    public void Loading_without_stored_values_gives_the_defaults_and_leaves_the_slider_alone()
    {
        volumeOption.LoadOption();
        soundOption.LoadOption();
        autoOption.LoadOption();

        Assert.Equal(1f, volume.Value);
        // With nothing stored, the value becomes 1 while the slider stays at the 0.25 it was built
        // with, and no key is written.
        Assert.Equal(0.25f, volumeOption.slider.Value);
        Assert.False(Preferences.HasKey("SFXvalue"));
        Assert.Equal((true, true), (sound.Value, soundOption.toggle.IsOn));
        Assert.False(auto.Value);
    }

    [Fact]
    public void Player_changes_are_stored_at_once_and_drive_the_group()
    {
        // The switch is loaded before the slider here, the reverse of the loading tests above, and
        // the group must work in this order too.
        soundOption.LoadOption();
        volumeOption.LoadOption();

        soundOption.toggle.IsOn = false;
        Assert.Equal((false, 0, false), (sound.Value, Preferences.GetInt("HasSFX"), volumeOption.slider.Interactable));

        soundOption.toggle.IsOn = true;
        volumeOption.slider.Value = 0.7f;
        Assert.Equal((true, 1, true), (sound.Value, Preferences.GetInt("HasSFX"), volumeOption.slider.Interactable));
        Assert.Equal((0.7f, 0.7f), (volume.Value, Preferences.GetFloat("SFXvalue")));
    }

    [Fact]
    public void Loading_twice_does_not_double_the_listeners()
    {
        var writes = 0;
        volume.onValueChange += _ => writes++;
        volumeOption.LoadOption();
        volumeOption.LoadOption();
        // Loading may write the value itself, so counting starts only now. A slider bound twice
        // could write twice for the single move below.
        writes = 0;

        volumeOption.slider.Value = 0.4f;

        Assert.Equal(1, writes);
    }

    [Fact]
    public void The_automatic_switch_follows_the_game_and_the_player_quietly()
    {
        autoOption.LoadOption();
        var gameListeners = 0;
        auto.onValueChange += _ => gameListeners++;

        auto.Value = true;
        Assert.Equal((true, 1), (autoOption.toggle.IsOn, Preferences.GetInt("ModeAuto")));

        autoOption.toggle.IsOn = false;
        Assert.Equal((false, 0), (auto.Value, Preferences.GetInt("ModeAuto")));
        // The one event is from the game's own change. The player's switch set the value to false
        // and stored it without raising another.
        Assert.Equal(1, gameListeners);
    }
}
