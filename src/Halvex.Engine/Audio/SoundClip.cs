namespace Halvex.Engine.Audio;

/// <summary>A mono sound held in memory: samples in -1 … 1 at <paramref name="SampleRate"/> per second.</summary>
/// <param name="Name">The name the game plays it by.</param>
/// <param name="SampleRate">Samples per second, such as 44100.</param>
/// <param name="Samples">The PCM samples.</param>
public sealed record SoundClip(string Name, int SampleRate, float[] Samples)
{
    /// <summary>Length of the clip in seconds.</summary>
    public double Duration => SampleRate > 0 ? (double)Samples.Length / SampleRate : 0;
}
