using Halvex.Engine.Ui;

namespace Halvex;

/// <summary>
/// Shows a countdown on a label as hh:mm:ss, alone or in a sentence, rewriting it only when the whole second or
/// the sentence changes and without allocating meanwhile.
/// </summary>
public sealed class CountdownLabel
{
    private const string Slot = "{0}";

    // Laid out by the first Show, which always finds a new sentence.
    private char[] text = [];
    private int shownSecond = -1;
    private string? shownSentence;
    private int countdownAt;

    public void Show(Label label, float seconds) => Show(label, seconds, Slot);

    /// <summary>Shows the countdown in the place of the sentence's "{0}" (a sentence without one shows alone).</summary>
    public void Show(Label label, float seconds, string sentence)
    {
        ArgumentNullException.ThrowIfNull(label);
        ArgumentNullException.ThrowIfNull(sentence);
        if ((int)seconds == shownSecond && ReferenceEquals(sentence, shownSentence))
        {
            return;
        }

        if (!ReferenceEquals(sentence, shownSentence))
        {
            Lay(sentence);
        }

        shownSecond = (int)seconds;
        CountdownText.Write(seconds, text.AsSpan(countdownAt));
        label.SetText(text);
    }

    /// <summary>The label shows something else now; the next <see cref="Show(Label, float)"/> writes it again.</summary>
    public void Forget() => shownSecond = -1;

    // The sentence's words around the countdown are written once; each second rewrites only the eight digits.
    private void Lay(string sentence)
    {
        var at = sentence.IndexOf(Slot, StringComparison.Ordinal);
        var before = at < 0 ? string.Empty : sentence[..at];
        var after = at < 0 ? string.Empty : sentence[(at + Slot.Length)..];
        text = new char[before.Length + CountdownText.Length + after.Length];
        before.CopyTo(text);
        after.CopyTo(text.AsSpan(before.Length + CountdownText.Length));
        countdownAt = before.Length;
        shownSentence = sentence;
    }
}
