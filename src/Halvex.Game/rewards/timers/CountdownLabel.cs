using Halvex.Engine.Ui;

namespace Halvex;

/// <summary>Shows a countdown on a label as hh:mm:ss, rewriting it only when the whole second changes and without allocating.</summary>
public sealed class CountdownLabel
{
    private readonly char[] text = new char[CountdownText.Length];
    private int shownSecond = -1;

    public void Show(Label label, float seconds)
    {
        ArgumentNullException.ThrowIfNull(label);
        if ((int)seconds != shownSecond)
        {
            shownSecond = (int)seconds;
            label.SetText(CountdownText.Write(seconds, text));
        }
    }

    /// <summary>The label shows something else now; the next <see cref="Show"/> writes it again.</summary>
    public void Forget() => shownSecond = -1;
}
