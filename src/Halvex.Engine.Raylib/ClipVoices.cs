using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Halvex.Engine.Raylib;

/// <summary>A loaded sound and a few aliases of it that share its samples, played in turn.</summary>
internal sealed class ClipVoices
{
    private readonly Sound[] voices;
    private int next;

    public ClipVoices(Sound main, int count)
    {
        voices = new Sound[Math.Max(1, count)];
        voices[0] = main;
        for (var i = 1; i < voices.Length; i++)
        {
            voices[i] = RL.LoadSoundAlias(main);
        }
    }

    /// <summary>The sound that owns the samples; music plays on it.</summary>
    public Sound Main => voices[0];

    /// <summary>True while any copy of the clip is sounding.</summary>
    public bool AnyPlaying => Array.Exists(voices, voice => RL.IsSoundPlaying(voice));

    public void PlayNext(float volume)
    {
        var voice = voices[next];
        next = (next + 1) % voices.Length;
        RL.SetSoundVolume(voice, volume);
        RL.PlaySound(voice);
    }

    public void Unload()
    {
        for (var i = 1; i < voices.Length; i++)
        {
            RL.UnloadSoundAlias(voices[i]);
        }

        RL.UnloadSound(voices[0]);
    }
}
