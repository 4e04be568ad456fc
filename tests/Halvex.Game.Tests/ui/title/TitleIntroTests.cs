/*
 * Steps the title intro frame by frame and checks the order and length of its steps, what is
 * visible at each stage, and that a key or a click jumps to the end. Durations records how long
 * each step lasted, and Seconds reads one step back out of that list. Time is simulated: a test
 * chooses the frame time, so the results do not hang on the speed of the machine.
 */
using Halvex.Engine.Input;
using Halvex.Game.Tests.TestSupport;
using Halvex.Ui.Title;

namespace Halvex.Game.Tests.ui.title;

/// <summary>The title's intro, run by frame time: its steps in order and on time, and a key or click that skips it.</summary>
public sealed class TitleIntroTests
{
    private static readonly TitleIntroStep[] Order =
    [
        TitleIntroStep.LogoFade, TitleIntroStep.LogoSlide, TitleIntroStep.TitleFade, TitleIntroStep.Wait,
        TitleIntroStep.FieldFade, TitleIntroStep.ButtonFade, TitleIntroStep.Done,
    ];

    /// <summary>Runs the intro to its end, noting how many seconds of frame time each step lasted.</summary>
    private static List<(TitleIntroStep Step, float Seconds)> Durations(TitleDriver title, float frameTime)
    {
        var durations = new List<(TitleIntroStep Step, float Seconds)>();
        // The frame cap ends the loop if the intro never reaches Done; the order check then fails
        // instead of the test hanging.
        for (var frame = 0; frame < 100_000 && title.Step != TitleIntroStep.Done; frame++)
        {
            title.Host.RunFrames(1);
            // A new entry starts whenever the step differs from the last one, so a step entered
            // twice appears twice and breaks the comparison with Order.
            if (durations.Count == 0 || durations[^1].Step != title.Step)
            {
                durations.Add((title.Step, 0f));
            }

            // Tuples are values, so the last entry is replaced as a whole. A frame counts for the
            // step reached at its end, which is why Done also gets an entry of one frame.
            durations[^1] = (durations[^1].Step, durations[^1].Seconds + frameTime);
        }

        return durations;
    }

    /// <summary>
    /// The three frame times are powers of two, which floats hold exactly, so adding them up brings
    /// no rounding error into the measured durations.
    /// </summary>
    [Theory]
    [InlineData(1f / 64)]
    [InlineData(1f / 512)]
    [InlineData(0.125f)]
    public void The_steps_run_in_order_each_fade_lasting_its_authored_time_and_the_wait_five_seconds(float frameTime)
    {
        using var title = new TitleDriver(frameTime: frameTime);
        var fade = GameSession(title).Content.TitleIntro.TimeTransition;

        var durations = Durations(title, frameTime);

        Assert.Equal(Order, durations.Select(d => d.Step));
        // A step can start and end between frame borders, so two frames of slack are allowed:
        // 0.251 seconds at a frame time of 0.125.
        var tolerance = (2 * frameTime) + 1e-3f;
        Assert.Equal(LogoMenuTransition.WaitSeconds, Seconds(durations, TitleIntroStep.Wait), tolerance);
        foreach (var step in new[] { TitleIntroStep.TitleFade, TitleIntroStep.FieldFade, TitleIntroStep.ButtonFade })
        {
            Assert.Equal(fade, Seconds(durations, step), tolerance);
        }

        // Whatever the frame rate, the slide lands exactly on the resting place instead of creeping toward it.
        Assert.InRange(Seconds(durations, TitleIntroStep.LogoSlide), frameTime, 3f);
        Assert.Equal(0f, title.Screen.Intro.LogoDrop);
    }

    [Fact]
    public void Nothing_but_the_logo_shows_until_its_turn_and_at_the_end_everything_shows_and_the_field_has_the_keyboard()
    {
        using var title = new TitleDriver();
        var intro = title.Screen.Intro;
        title.Host.RunFrames(1);

        // While the logo fades in it still sits the full slide distance away from its resting
        // place; the other three elements are wholly transparent.
        Assert.Equal(LogoMenuTransition.SlideDistance, intro.LogoDrop);
        Assert.Equal([0f, 0f, 0f], new[] { intro.title.Alpha, intro.inputPseudo.Alpha, intro.buttonInput.Alpha });

        Assert.True(title.Host.RunUntil(() => intro.Step == TitleIntroStep.Wait, 2000));
        // The title has faded in by now, but the field must stay invisible until the wait is over.
        Assert.Equal(0f, intro.inputPseudo.Alpha);
        Assert.True(title.Host.RunUntil(() => intro.Step == TitleIntroStep.Done, 2000));
        title.Host.RunFrames(2);

        Assert.Equal([1f, 1f, 1f, 1f], new[] { intro.logo.Alpha, intro.title.Alpha, intro.inputPseudo.Alpha, intro.buttonInput.Alpha });
        Assert.True(title.Screen.Menu.pseudoInput.IsFocused);
        Assert.Equal("V" + GameLoading.NoNotesVersion, intro.versionJeu.Text);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(60)]
    [InlineData(400)]
    public void A_key_skips_the_intro_to_its_end_without_typing_itself_into_the_field(int framesFirst)
    {
        using var title = new TitleDriver();
        title.Host.RunFrames(framesFirst);

        // A real key press brings both a key event and a character. Both are sent, because the
        // skip also gives the field the keyboard and the "a" must not end up in it.
        title.Host.HoldKey(Key.A);
        title.Host.Type("a");
        title.Host.RunFrames(1);
        title.Host.ReleaseKey(Key.A);
        title.Host.RunFrames(2);

        Assert.Equal(TitleIntroStep.Done, title.Step);
        Assert.Equal(0f, title.Screen.Intro.LogoDrop);
        Assert.Equal(1f, title.Screen.Intro.buttonInput.Alpha);
        Assert.True(title.Screen.Menu.pseudoInput.IsFocused);
        Assert.Equal(string.Empty, title.Field);
    }

    [Fact]
    public void A_click_skips_the_intro_too()
    {
        using var title = new TitleDriver();
        title.Host.RunFrames(10);

        title.Host.Click(new System.Numerics.Vector2(20, 20));

        Assert.Equal(TitleIntroStep.Done, title.Step);
        Assert.Equal(1f, title.Screen.Intro.inputPseudo.Alpha);
    }

    /// <summary>
    /// Single throws if the step is missing or recorded twice, so the order is best asserted before
    /// this is called.
    /// </summary>
    private static float Seconds(List<(TitleIntroStep Step, float Seconds)> durations, TitleIntroStep step) =>
        durations.Single(d => d.Step == step).Seconds;

    /// <summary>
    /// The type is written with its namespace because inside this class the bare name means this
    /// method.
    /// </summary>
    private static Halvex.Scenes.GameSession GameSession(TitleDriver title) => Halvex.Scenes.GameSession.For(title.Host.Context);
}
