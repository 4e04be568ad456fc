namespace Halvex.Engine.Services;

/// <summary>Sound for machines without a sound device and for tests: every call is ignored.</summary>
public sealed class NullAudio : IAudioService
{
    /// <inheritdoc />
    public float MusicVolume { get; set; } = 1f;

    /// <inheritdoc />
    public void Play(string clip, float volume = 1f)
    {
    }

    /// <inheritdoc />
    public bool IsPlaying(string clip) => false;

    /// <inheritdoc />
    public void PlayMusic(string clip, float volume = 1f)
    {
    }

    /// <inheritdoc />
    public void StopMusic()
    {
    }
}
