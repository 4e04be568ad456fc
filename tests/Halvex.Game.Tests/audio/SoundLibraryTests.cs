/*
 * Checks the default sound library on its raw samples, without playing anything. One theory
 * applies the same limits to each named clip with its own duration range; the facts cover the
 * music's loop and the uniqueness of names.
 */
using Halvex.Audio;
using Halvex.Engine.Audio;

namespace Halvex.Game.Tests.audio;

public class SoundLibraryTests
{
    private static readonly IReadOnlyList<SoundClip> Clips = SoundLibrary.CreateDefault();

    [Theory]
    [InlineData(SoundNames.Click, 0.01, 0.2)]
    [InlineData(SoundNames.Buy, 0.1, 0.6)]
    [InlineData(SoundNames.Refuse, 0.1, 0.6)]
    [InlineData(SoundNames.Spin, 0.5, 3)]
    [InlineData(SoundNames.Chime, 0.3, 3)]
    [InlineData(SoundNames.Coin, 0.1, 1)]
    [InlineData(SoundNames.Overheat, 0.3, 2)]
    [InlineData(SoundNames.Music, 4, 16)]
    public void Each_clip_is_audible_in_range_and_starts_and_ends_in_silence(string name, double minSeconds, double maxSeconds)
    {
        var clip = Assert.Single(Clips, c => c.Name == name);

        Assert.Equal(44100, clip.SampleRate);
        Assert.InRange(clip.Duration, minSeconds, maxSeconds);
        Assert.All(clip.Samples, s => Assert.True(float.IsFinite(s) && s is >= -1f and <= 1f));
        Assert.True(clip.Samples.Max(MathF.Abs) > 0.1f, "the clip is audible");
        // Ends close to zero avoid an audible click when the clip starts or stops.
        Assert.InRange(MathF.Abs(clip.Samples[0]), 0f, 0.01f);
        Assert.InRange(MathF.Abs(clip.Samples[^1]), 0f, 0.01f);
    }

    [Fact]
    public void The_music_is_a_quiet_loop_without_a_jump_where_it_repeats()
    {
        var music = Clips.Single(c => c.Name == SoundNames.Music).Samples;

        Assert.True(music.Max(MathF.Abs) <= 0.3f, "music stays under the sound effects");
        Assert.InRange(MathF.Abs(music[^1] - music[0]), 0f, 0.01f);
        // Pairs each sample with its successor: 0, 0.2, 0.1 gives steps of 0.2 and 0.1, so the
        // largest is 0.2.
        var largestStep = music.Zip(music.Skip(1), (a, b) => MathF.Abs(b - a)).Max();
        // The jump from last sample back to first may not exceed the largest step inside the clip;
        // the tiny margin absorbs float rounding.
        Assert.InRange(MathF.Abs(music[^1] - music[0]), 0f, largestStep + 1e-6f);
    }

    [Fact]
    public void Clip_names_are_unique() =>
        Assert.Equal(Clips.Count, Clips.Select(c => c.Name).Distinct().Count());
}
