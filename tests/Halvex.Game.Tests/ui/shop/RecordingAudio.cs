using Halvex.Engine.Services;

namespace Halvex.Game.Tests.ui.shop;

/// <summary>Remembers the clips played, to check the purchase and refusal sounds.</summary>
internal sealed class RecordingAudio : IAudioService
{
    public List<string> Played { get; } = [];

    /// <summary>The volume of each clip of <see cref="Played"/>, in the same order.</summary>
    public List<float> Volumes { get; } = [];

    public float MusicVolume { get; set; }

    /// <summary>The clips that answer as still sounding.</summary>
    public HashSet<string> Sounding { get; } = [];

    public void Play(string clip, float volume = 1f)
    {
        Played.Add(clip);
        Volumes.Add(volume);
    }

    public bool IsPlaying(string clip) => Sounding.Contains(clip);

    public void PlayMusic(string clip, float volume = 1f)
    {
    }

    public void StopMusic()
    {
    }
}
