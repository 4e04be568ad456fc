/*
 * Shows the play time by checking it each update and writing it through PlayTimeText into a reused
 * buffer when the truncated second differs from the one shown.
 */
using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.Localization;
using Halvex.SO;

namespace Halvex.Statistics;

/// <summary>The time played in a label, every unit down to the second; rewritten only when a whole second passed.</summary>
public sealed class PlayTimeLabel : Component
{
    public required IValueState<double> timePlayed { get; init; }
    public required Label label { get; init; }
    public required LocalizationSystem texts { get; init; }

    private readonly char[] chars = new char[PlayTimeText.MaxLength];
    private string dayLetter = string.Empty;
    private long shownSeconds = -1;

    protected override void OnEnable()
    {
        dayLetter = texts.GetValue("STATS_DAY_LETTER");
        // No real time truncates to -1 here, so the next update rewrites the label with the day
        // letter just read.
        shownSeconds = -1;
    }

    protected override void Update()
    {
        var seconds = (long)timePlayed.Value;
        if (seconds == shownSeconds)
        {
            return;
        }

        shownSeconds = seconds;
        // Four units show everything: 93784 s with day letter "d" gives "1d 2h 3mns 4s".
        label.SetText(chars.AsSpan(0, PlayTimeText.Write(timePlayed.Value, dayLetter, units: 4, chars)));
    }
}
