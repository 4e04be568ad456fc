/*
 * Checks when the menu bar plays its sound and how loud. The host gets a recording audio, and the
 * constructor waits for the game screen to load before it takes the menu and turns effects on at
 * volume 0.6. Each test then works the menu by click and key and counts the menu clips in the
 * recording.
 */
using Halvex.Audio;
using Halvex.Engine.Hosting;
using Halvex.Engine.Input;
using Halvex.Game.Tests.TestSupport;
using Halvex.Game.Tests.ui.shop;
using Halvex.Menu;
using Halvex.Scenes;

namespace Halvex.Game.Tests.ui.menu;

public sealed class MenuSoundTests : IDisposable
{
    private readonly RecordingAudio audio = new();
    private readonly HeadlessHost host;
    private readonly MenuSystem menu;

    public MenuSoundTests()
    {
        host = new HeadlessHost(new HeadlessHostOptions { ContentDirectory = RepositoryPaths.GameContent, Audio = audio });
        host.LoadGameScreen();
        host.RunUntilLoaded();
        menu = host.ScreenParts().Menu;
        var states = GameSession.For(host.Context).Content.GameStates;
        states.Options.SFXvalue.Set(0.6f);
        states.Options.HasSFX.Set(true);
    }

    public void Dispose() => host.Dispose();

    private int MenuSounds => audio.Played.Count(clip => clip == SoundNames.Menu);

    [Fact]
    public void A_button_a_key_and_Esc_each_play_the_menu_sound_at_a_share_of_the_effects_volume()
    {
        menu.Items[1].toggle.Click();
        host.PressKey(Key.D3);
        host.PressKey(Key.Escape);

        Assert.Equal(3, MenuSounds);
        var volume = audio.Volumes[audio.Played.IndexOf(SoundNames.Menu)];
        // The share is 0.133, so the clip plays at 0.6 × 0.133 = 0.0798. The volume is looked up
        // at the index of the clip, so both lists must grow together.
        Assert.Equal(0.6f * 0.133f, volume, 5);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void No_sound_with_effects_off_nor_over_one_still_sounding(bool effectsOn, bool stillSounding)
    {
        GameSession.For(host.Context).Content.GameStates.Options.HasSFX.Set(effectsOn);
        if (stillSounding)
        {
            // With effects on, the clip still sounding is the only thing left to keep the menu
            // silent.
            audio.Sounding.Add(SoundNames.Menu);
        }

        menu.Items[1].toggle.Click();
        host.PressKey(Key.D3);

        Assert.Equal(0, MenuSounds);
    }
}
