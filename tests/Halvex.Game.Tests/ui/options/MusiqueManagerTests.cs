/*
 * Checks how MusiqueManager turns a volume state and a switch state into the audio service's music
 * volume, once when it starts in the scene and again on later state changes. The states are
 * written directly, with no option control or stored preference in between.
 */
using Halvex.Engine.Hosting;
using Halvex.Engine.Services;
using Halvex.Game.Tests.TestSupport;
using Halvex.SO;

namespace Halvex.Game.Tests.ui.options;

public sealed class MusiqueManagerTests : IDisposable
{
    private readonly HeadlessHost host = TestHosts.WithScene();
    private readonly FloatValueSO volume = new("musiqueValue", 0.8f);
    private readonly BoolValueSO music = new("musicIsActive", true);

    public void Dispose() => host.Dispose();

    private IAudioService Audio => host.Context.Audio;

    [Fact]
    public void The_music_volume_is_switch_times_option_times_maximum()
    {
        host.Scene.CreateObject("Music").AddComponent(new MusiqueManager(volume, music) { MusiqueValueMax = 0.5f });
        host.RunFrames(1);
        Assert.Equal(0.4f, Audio.MusicVolume, 4);

        volume.Value = 0.2f;
        // No frame runs after the write, so the new volume must apply during the assignment
        // itself: 1 x 0.2 x 0.5 = 0.1.
        Assert.Equal(0.1f, Audio.MusicVolume, 4);
    }

    [Fact]
    public void With_the_switch_off_the_slider_keeps_the_music_silent()
    {
        music.Value = false;
        host.Scene.CreateObject("Music").AddComponent(new MusiqueManager(volume, music));
        host.RunFrames(1);

        volume.Value = 1f;
        Assert.Equal(0f, Audio.MusicVolume);

        music.Value = true;
        Assert.Equal(1f, Audio.MusicVolume);
    }
}
