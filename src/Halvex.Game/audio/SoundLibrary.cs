using Halvex.Engine.Audio;

namespace Halvex.Audio;

/// <summary>The game's sounds, synthesised at start so the game ships no audio files.</summary>
public static class SoundLibrary
{
    /// <summary>Every clip: the interface sounds and the music loop.</summary>
    public static IReadOnlyList<SoundClip> CreateDefault() =>
    [
        Clip(SoundNames.Click, Click()),
        Clip(SoundNames.Buy, Buy()),
        Clip(SoundNames.Refuse, Refuse()),
        Clip(SoundNames.Spin, Spin()),
        Clip(SoundNames.Chime, Chime()),
        Clip(SoundNames.Coin, Coin()),
        Clip(SoundNames.Overheat, Overheat()),
        Clip(SoundNames.Menu, Menu()),
        Clip(SoundNames.Music, MusicLoop.Create()),
    ];

    private static SoundClip Clip(string name, float[] samples) => new(name, ToneSynth.SampleRate, samples);

    /// <summary>A short, dry tick for every button.</summary>
    private static float[] Click()
    {
        var s = ToneSynth.Silence(0.04);
        ToneSynth.Tone(s, 0, 0.035, 2400, 1700, 1, 0.0008, 90, Waveform.Sine);
        ToneSynth.Noise(s, 0, 0.02, 0.25, 220, seed: 1);
        return ToneSynth.Normalize(s, 0.5f);
    }

    /// <summary>Two bright rising notes: a purchase went through.</summary>
    private static float[] Buy()
    {
        var s = ToneSynth.Silence(0.32);
        ToneSynth.Tone(s, 0, 0.09, 1318.5, 1318.5, 0.8, 0.002, 18, Waveform.SoftSquare);
        ToneSynth.Tone(s, 0.07, 0.24, 1975.5, 1975.5, 1, 0.002, 12, Waveform.SoftSquare);
        ToneSynth.LowPass(s, 5000);
        return ToneSynth.Normalize(s, 0.45f);
    }

    /// <summary>A low double buzz, falling: not enough money.</summary>
    private static float[] Refuse()
    {
        var s = ToneSynth.Silence(0.34);
        ToneSynth.Tone(s, 0, 0.13, 190, 150, 1, 0.004, 6, Waveform.SoftSquare);
        ToneSynth.Tone(s, 0.16, 0.17, 160, 110, 1, 0.004, 6, Waveform.SoftSquare);
        ToneSynth.LowPass(s, 1600);
        return ToneSynth.Normalize(s, 0.5f);
    }

    /// <summary>The wheel's pointer ticking over its pegs, slowing down.</summary>
    private static float[] Spin()
    {
        var s = ToneSynth.Silence(1.6);
        var at = 0.0;
        var gap = 0.035;
        for (var tick = 0; at < 1.5; tick++)
        {
            ToneSynth.Tone(s, at, 0.025, 1600, 1300, 1, 0.0005, 140, Waveform.Triangle);
            ToneSynth.Noise(s, at, 0.012, 0.3, 300, seed: tick);
            at += gap;
            gap *= 1.11;
        }

        return ToneSynth.Normalize(s, 0.4f);
    }

    /// <summary>A soft bell: a reward, a finished quest.</summary>
    private static float[] Chime()
    {
        var s = ToneSynth.Silence(1.4);
        ReadOnlySpan<(double Ratio, double Volume, double Decay)> partials = [(1, 1, 2.5), (2, 0.4, 4), (2.76, 0.3, 5), (5.4, 0.12, 8)];
        foreach (var (ratio, volume, decay) in partials)
        {
            ToneSynth.Tone(s, 0, 1.4, 880 * ratio, 880 * ratio, volume, 0.003, decay, Waveform.Sine);
        }

        return ToneSynth.Normalize(s, 0.4f);
    }

    /// <summary>The two-note jingle of a coin landing in the balance.</summary>
    private static float[] Coin()
    {
        var s = ToneSynth.Silence(0.42);
        ToneSynth.Tone(s, 0, 0.075, 987.8, 987.8, 0.8, 0.001, 4, Waveform.SoftSquare);
        ToneSynth.Tone(s, 0.07, 0.35, 1318.5, 1318.5, 1, 0.001, 9, Waveform.SoftSquare);
        ToneSynth.LowPass(s, 6500);
        return ToneSynth.Normalize(s, 0.45f);
    }

    /// <summary>A two-tone alarm over a low rumble: the rigs are too hot.</summary>
    private static float[] Overheat()
    {
        var s = ToneSynth.Silence(0.96);
        for (var i = 0; i < 4; i++)
        {
            var rising = i % 2 == 1;
            ToneSynth.Tone(s, i * 0.24, 0.23, rising ? 620 : 880, rising ? 880 : 620, 0.8, 0.01, 1, Waveform.SoftSquare);
        }

        ToneSynth.Noise(s, 0, 0.95, 0.25, 1.5, seed: 7);
        ToneSynth.LowPass(s, 2200);
        return ToneSynth.Normalize(s, 0.45f);
    }

    /// <summary>A soft rising slide: a panel of the menu opens or closes.</summary>
    private static float[] Menu()
    {
        var s = ToneSynth.Silence(0.14);
        ToneSynth.Tone(s, 0, 0.12, 520, 880, 1, 0.004, 22, Waveform.Sine);
        ToneSynth.Tone(s, 0.01, 0.1, 1040, 1760, 0.25, 0.004, 30, Waveform.Triangle);
        return ToneSynth.Normalize(s, 0.45f);
    }
}
