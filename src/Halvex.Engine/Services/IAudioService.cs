namespace Halvex.Engine.Services;

/// <summary>Sound playback. With no sound device every call is silently ignored.</summary>
public interface IAudioService
{
    /// <summary>Plays a named clip once at a volume of 0 … 1.</summary>
    void Play(string clip, float volume = 1f);

    /// <summary>True while the named clip is sounding; always false without a sound device.</summary>
    bool IsPlaying(string clip);

    /// <summary>Loops a named clip on the single music channel, replacing what played there.</summary>
    void PlayMusic(string clip, float volume = 1f);

    void StopMusic();

    float MusicVolume { get; set; }
}
