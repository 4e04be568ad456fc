using Halvex.Engine.Scenes;
using Halvex.SO;

namespace Halvex;

/// <summary>Keeps the music channel's volume at switch × volume option × <see cref="MusiqueValueMax"/>.</summary>
public sealed class MusiqueManager : Component
{
    private readonly string? musicClip;

    /// <param name="musiqueValue">The music volume option, 0 … 1.</param>
    /// <param name="musicIsActive">The music switch.</param>
    /// <param name="musicClip">The clip looped on the music channel when the component starts; null plays nothing new.</param>
    public MusiqueManager(IValueState<float> musiqueValue, IValueState<bool> musicIsActive, string? musicClip = null)
    {
        ArgumentNullException.ThrowIfNull(musiqueValue);
        ArgumentNullException.ThrowIfNull(musicIsActive);
        this.musiqueValue = musiqueValue;
        this.musicIsActive = musicIsActive;
        this.musicClip = musicClip;
    }

    public IValueState<float> musiqueValue { get; }

    public IValueState<bool> musicIsActive { get; }

    /// <summary>The loudest the music may play, applied on top of the option.</summary>
    public float MusiqueValueMax { get; set; } = 1f;

    /// <summary>The volume the music channel should have now.</summary>
    public float Volume => (musicIsActive.Value ? 1f : 0f) * musiqueValue.Value * MusiqueValueMax;

    protected override void Start()
    {
        if (musicClip is not null)
        {
            Context.Audio.PlayMusic(musicClip, Volume);
        }

        ApplyVolume();
        musiqueValue.onValueChange += OnVolumeChange;
        musicIsActive.onValueChange += OnSwitchChange;
    }

    protected override void OnDestroy()
    {
        musiqueValue.onValueChange -= OnVolumeChange;
        musicIsActive.onValueChange -= OnSwitchChange;
    }

    private void OnVolumeChange(float value) => ApplyVolume();

    private void OnSwitchChange(bool value) => ApplyVolume();

    private void ApplyVolume() => Context.Audio.MusicVolume = Volume;
}
