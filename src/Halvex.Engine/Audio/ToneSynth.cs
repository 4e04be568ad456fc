namespace Halvex.Engine.Audio;

/// <summary>
/// Small building blocks for sounds made in code, mixed into float buffers at 44 100 samples per second:
/// tones with a pitch glide and a decaying envelope, noise bursts, a gentle low-pass and edge fades.
/// </summary>
public static class ToneSynth
{
    public const int SampleRate = 44100;

    /// <summary>Every tone ends with this fade so that cutting it off never clicks.</summary>
    private const double ReleaseSeconds = 0.006;

    /// <summary>A silent buffer of <paramref name="seconds"/>.</summary>
    public static float[] Silence(double seconds) => new float[Math.Max(1, (int)Math.Round(seconds * SampleRate))];

    /// <summary>
    /// Adds a tone starting at <paramref name="at"/> seconds: its pitch glides from <paramref name="startHz"/> to
    /// <paramref name="endHz"/>, it rises over <paramref name="attack"/> seconds and then decays by e every
    /// 1 / <paramref name="decay"/> seconds (0 holds it).
    /// </summary>
    public static void Tone(float[] into, double at, double length, double startHz, double endHz, double volume, double attack, double decay, Waveform wave)
    {
        ArgumentNullException.ThrowIfNull(into);
        var first = (int)(at * SampleRate);
        var count = Math.Min((int)(length * SampleRate), into.Length - first);
        var phase = 0.0;
        var ratio = endHz / startHz;
        for (var i = 0; i < count; i++)
        {
            var t = (double)i / SampleRate;
            var hz = startHz * Math.Pow(ratio, t / length);
            phase += 2 * Math.PI * hz / SampleRate;
            into[first + i] += (float)(volume * Envelope(t, length, attack, decay) * Wave(wave, phase));
        }
    }

    /// <summary>Adds white noise from <paramref name="at"/> seconds, decaying like a tone.</summary>
    public static void Noise(float[] into, double at, double length, double volume, double decay, int seed)
    {
        ArgumentNullException.ThrowIfNull(into);
        var random = new Random(seed);
        var first = (int)(at * SampleRate);
        var count = Math.Min((int)(length * SampleRate), into.Length - first);
        for (var i = 0; i < count; i++)
        {
            var t = (double)i / SampleRate;
            into[first + i] += (float)(volume * Envelope(t, length, 0.001, decay) * ((random.NextDouble() * 2) - 1));
        }
    }

    /// <summary>A one-pole low-pass that softens bright waves.</summary>
    public static void LowPass(float[] samples, double cutoffHz)
    {
        ArgumentNullException.ThrowIfNull(samples);
        var alpha = 1 - Math.Exp(-2 * Math.PI * cutoffHz / SampleRate);
        var state = 0.0;
        for (var i = 0; i < samples.Length; i++)
        {
            state += alpha * (samples[i] - state);
            samples[i] = (float)state;
        }
    }

    /// <summary>Scales the buffer so its loudest sample has the magnitude <paramref name="peak"/>.</summary>
    public static float[] Normalize(float[] samples, float peak)
    {
        ArgumentNullException.ThrowIfNull(samples);
        var loudest = 0f;
        foreach (var s in samples)
        {
            loudest = MathF.Max(loudest, MathF.Abs(s));
        }

        if (loudest > 0)
        {
            var gain = peak / loudest;
            for (var i = 0; i < samples.Length; i++)
            {
                samples[i] *= gain;
            }
        }

        return samples;
    }

    private static double Envelope(double t, double length, double attack, double decay)
    {
        var rise = attack > 0 ? Math.Min(1, t / attack) : 1;
        var fall = Math.Exp(-decay * t);
        var release = Math.Min(1, (length - t) / ReleaseSeconds);
        return rise * fall * Math.Max(0, release);
    }

    private static double Wave(Waveform wave, double phase) => wave switch
    {
        Waveform.Triangle => 2 / Math.PI * Math.Asin(Math.Sin(phase)),
        Waveform.SoftSquare => Math.Tanh(3 * Math.Sin(phase)) / Math.Tanh(3),
        _ => Math.Sin(phase),
    };
}
