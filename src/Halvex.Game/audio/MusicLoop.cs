using Halvex.Engine.Audio;

namespace Halvex.Audio;

/// <summary>
/// The background loop: four bars of A minor, F, C and G at 120 beats a minute (8 seconds) — soft pads,
/// a round bass and a quiet arpeggio. Every note ends inside its bar, so the loop starts and ends in
/// silence and repeats without a click.
/// </summary>
internal static class MusicLoop
{
    private const double Beat = 0.5;
    private const double Bar = 4 * Beat;

    private static readonly int[][] Chords =
    [
        [57, 60, 64],
        [53, 57, 60],
        [60, 64, 67],
        [55, 59, 62],
    ];

    public static float[] Create()
    {
        var s = ToneSynth.Silence(Chords.Length * Bar);
        for (var bar = 0; bar < Chords.Length; bar++)
        {
            var start = bar * Bar;
            var chord = Chords[bar];
            foreach (var note in chord)
            {
                ToneSynth.Tone(s, start, Bar, Hz(note), Hz(note), 0.22, 0.45, 0.35, Waveform.Triangle);
            }

            ToneSynth.Tone(s, start, 2 * Beat, Hz(chord[0] - 12), Hz(chord[0] - 12), 0.5, 0.01, 2.2, Waveform.Sine);
            ToneSynth.Tone(s, start + (2 * Beat), 2 * Beat, Hz(chord[0] - 12), Hz(chord[0] - 12), 0.4, 0.01, 2.2, Waveform.Sine);
            for (var step = 0; step < 8; step++)
            {
                var note = chord[step % chord.Length] + 12;
                ToneSynth.Tone(s, start + (step * Beat / 2), Beat / 2, Hz(note), Hz(note), 0.12, 0.005, 7, Waveform.Sine);
            }
        }

        ToneSynth.LowPass(s, 2400);
        return ToneSynth.Normalize(s, 0.22f);
    }

    private static double Hz(int midiNote) => 440 * Math.Pow(2, (midiNote - 69) / 12.0);
}
