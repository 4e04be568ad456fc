using Halvex.Engine.Audio;
using Halvex.Engine.Services;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Halvex.Engine.Raylib;

/// <summary>
/// Plays registered clips on the machine's sound device. Without a working device every call does
/// nothing, so a machine without sound runs the game silently.
/// </summary>
public sealed class RaylibAudio : IAudioService, IDisposable
{
    // Copies of each clip, so the same sound can overlap itself (quick clicks).
    private const int VoicesPerClip = 4;

    private readonly Dictionary<string, ClipVoices> clips = [];
    private ClipVoices? music;
    private float musicClipVolume = 1f;
    private float musicVolume = 1f;

    public RaylibAudio(ILogConsole log)
    {
        ArgumentNullException.ThrowIfNull(log);
        if (SoundDevices.MayExist())
        {
            RL.InitAudioDevice();
            IsReady = RL.IsAudioDeviceReady();
        }

        if (!IsReady)
        {
            log.Warning("No sound device is available; the game runs without sound.");
        }
    }

    /// <summary>True when a sound device was opened.</summary>
    public bool IsReady { get; }

    public float MusicVolume
    {
        get => musicVolume;
        set
        {
            musicVolume = Math.Clamp(value, 0f, 1f);
            ApplyMusicVolume();
        }
    }

    /// <summary>Makes a clip playable by its name; a clip of the same name is replaced.</summary>
    public unsafe void Register(SoundClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (!IsReady || clip.Samples.Length == 0 || clip.SampleRate <= 0)
        {
            return;
        }

        if (clips.Remove(clip.Name, out var old))
        {
            old.Unload();
        }

        Sound sound;
        fixed (float* samples = clip.Samples)
        {
            // The backend copies the samples into its own buffer, so pinning for the call is enough.
            var wave = new Wave
            {
                SampleCount = (uint)clip.Samples.Length,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 32,
                Channels = 1,
                Data = samples,
            };
            sound = RL.LoadSoundFromWave(wave);
        }

        clips[clip.Name] = new ClipVoices(sound, VoicesPerClip);
    }

    public void Play(string clip, float volume = 1f)
    {
        if (clips.TryGetValue(clip, out var voices))
        {
            voices.PlayNext(Math.Clamp(volume, 0f, 1f));
        }
    }

    public bool IsPlaying(string clip) => clips.TryGetValue(clip, out var voices) && voices.AnyPlaying;

    public void PlayMusic(string clip, float volume = 1f)
    {
        StopMusic();
        if (!clips.TryGetValue(clip, out var voices))
        {
            return;
        }

        music = voices;
        musicClipVolume = Math.Clamp(volume, 0f, 1f);
        RL.PlaySound(voices.Main);
        ApplyMusicVolume();
    }

    public void StopMusic()
    {
        if (music is not null)
        {
            RL.StopSound(music.Main);
            music = null;
        }
    }

    /// <summary>Called by the host every frame: restarts the music when it reaches its end.</summary>
    public void Update()
    {
        if (music is not null && !RL.IsSoundPlaying(music.Main))
        {
            RL.PlaySound(music.Main);
        }
    }

    public void Dispose()
    {
        StopMusic();
        foreach (var voices in clips.Values)
        {
            voices.Unload();
        }

        clips.Clear();
        if (IsReady)
        {
            RL.CloseAudioDevice();
        }
    }

    private void ApplyMusicVolume()
    {
        if (music is not null)
        {
            RL.SetSoundVolume(music.Main, musicClipVolume * musicVolume);
        }
    }
}
