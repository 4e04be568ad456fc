using Halvex.Autre;
using Halvex.Game.Tests.lifecycle;
using Halvex.Game.Tests.ui.shop;

namespace Halvex.Game.Tests.economy;

/// <summary>The mining click sound plays only when no click sound is sounding, so the auto-click cannot stack it.</summary>
public sealed class ClickSoundTests
{
    [Fact]
    public void A_tap_plays_the_click_sound_only_when_none_is_sounding()
    {
        var audio = new RecordingAudio();
        using var rig = new GameRig(audio: audio).Load();
        var button = rig.Host.Scene.Root.GetComponentInChildren<ButtonClick>(includeInactive: true)!;
        rig.Session.Content.GameStates.Options.HasSFX.Set(true);

        button.Mine();
        audio.Sounding.Add(button.clickSound);
        button.Mine();
        button.Mine();
        audio.Sounding.Clear();
        button.Mine();

        Assert.Equal(2, audio.Played.Count(clip => clip == button.clickSound));
    }
}
