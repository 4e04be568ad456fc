namespace Halvex.Ui.Title;

/// <summary>
/// The authored timing and script of the title: how long each fade lasts, how quickly the logo settles, the
/// made-up host the player connects to, and the terminal lines played once Play is pressed.
/// </summary>
/// <param name="TimeTransition">Seconds of each fade in (logo, title, nickname field, Play button).</param>
/// <param name="TimeDeplacement">Smoothing time of the logo's slide to its resting place, in seconds.</param>
/// <param name="Host">The host of the first terminal line, "ssh nickname@host".</param>
/// <param name="Lines">The lines played after the ssh line, in order.</param>
public sealed record TitleIntro(float TimeTransition, float TimeDeplacement, string Host, IReadOnlyList<TitleIntroLine> Lines);
