/*
 * Plays nothing and keeps what a test needs to assert on: effects accumulate in order, while music
 * holds just the latest clip.
 */
using Halvex.Engine.Services;

namespace Halvex.Game.Tests.TestSupport;

/// <summary>Audio that records what was asked of it.</summary>
public sealed class SilentAudio : IAudioService
{
    public List<(string Clip, float Volume)> Played { get; } = [];

    public float MusicVolume { get; set; } = 1f;

    public string? Music { get; private set; }

    public void Play(string clip, float volume = 1) => Played.Add((clip, volume));

    public void PlayMusic(string clip, float volume = 1)
    {
        Music = clip;
        MusicVolume = volume;
    }

    /// <summary>
    /// Only the clip is cleared; MusicVolume keeps its last value.
    /// </summary>
    public void StopMusic() => Music = null;
}
