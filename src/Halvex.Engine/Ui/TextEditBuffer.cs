using System.Text;

namespace Halvex.Engine.Ui;

/// <summary>The editing rules of a text field: caret, selection, insertion within a limit, deletion; one line unless <see cref="Multiline"/>.</summary>
internal sealed class TextEditBuffer
{
    private string text = string.Empty;

    public string Text => text;

    /// <summary>Longest text allowed; 0 means no limit.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>Keeps line breaks (as "\n") instead of turning them into spaces.</summary>
    public bool Multiline { get; set; }

    public int Caret { get; private set; }

    /// <summary>The other end of the selection; equal to <see cref="Caret"/> when nothing is selected.</summary>
    public int Anchor { get; private set; }

    public bool HasSelection => Caret != Anchor;

    public int SelectionStart => Math.Min(Caret, Anchor);

    public int SelectionLength => Math.Abs(Caret - Anchor);

    public string SelectedText => text.Substring(SelectionStart, SelectionLength);

    /// <summary>Replaces the whole text (cut to the limit), caret at the end.</summary>
    public void SetText(string value)
    {
        text = Limit(Clean(value ?? string.Empty));
        Caret = Anchor = text.Length;
    }

    /// <summary>Types or pastes text over the selection; what passes the limit is dropped. True when the text changed.</summary>
    public bool Insert(string value)
    {
        var clean = Clean(value);
        var start = SelectionStart;
        var kept = text.Remove(start, SelectionLength);
        if (CharacterLimit > 0)
        {
            var room = Math.Max(0, CharacterLimit - kept.Length);
            if (clean.Length > room)
            {
                clean = clean[..room];
            }
        }

        if (clean.Length == 0 && !HasSelection)
        {
            return false;
        }

        text = kept.Insert(start, clean);
        Caret = Anchor = start + clean.Length;
        return true;
    }

    /// <summary>Deletes the selection, or one character before (Backspace) or after (Delete) the caret.</summary>
    public bool Delete(bool forward)
    {
        if (HasSelection)
        {
            return Insert(string.Empty);
        }

        if (forward ? Caret >= text.Length : Caret == 0)
        {
            return false;
        }

        var at = forward ? Caret : Caret - 1;
        text = text.Remove(at, 1);
        Caret = Anchor = at;
        return true;
    }

    /// <summary>Moves the caret to <paramref name="index"/>; with <paramref name="extend"/> the selection follows.</summary>
    public void MoveTo(int index, bool extend)
    {
        Caret = Math.Clamp(index, 0, text.Length);
        if (!extend)
        {
            Anchor = Caret;
        }
    }

    /// <summary>One step left or right; without extending, an arrow first collapses a selection to its side.</summary>
    public void Step(int direction, bool extend)
    {
        if (HasSelection && !extend)
        {
            MoveTo(direction < 0 ? SelectionStart : SelectionStart + SelectionLength, extend: false);
            return;
        }

        MoveTo(Caret + direction, extend);
    }

    /// <summary>Index where the line holding <paramref name="index"/> starts.</summary>
    public int LineStart(int index) => index <= 0 ? 0 : text.LastIndexOf('\n', Math.Min(index, text.Length) - 1) + 1;

    /// <summary>Index where the line holding <paramref name="index"/> ends (its "\n", or the end of the text).</summary>
    public int LineEnd(int index)
    {
        var end = text.IndexOf('\n', Math.Clamp(index, 0, text.Length));
        return end < 0 ? text.Length : end;
    }

    /// <summary>Moves the caret one line up or down, to the same column or the end of a shorter line.</summary>
    public void StepLine(int direction, bool extend)
    {
        var start = LineStart(Caret);
        var column = Caret - start;
        if (direction < 0)
        {
            if (start == 0)
            {
                MoveTo(0, extend);
                return;
            }

            var previous = LineStart(start - 1);
            MoveTo(Math.Min(previous + column, start - 1), extend);
            return;
        }

        var end = LineEnd(Caret);
        if (end >= text.Length)
        {
            MoveTo(text.Length, extend);
            return;
        }

        MoveTo(Math.Min(end + 1 + column, LineEnd(end + 1)), extend);
    }

    public void SelectAll()
    {
        Anchor = 0;
        Caret = text.Length;
    }

    /// <summary>
    /// Tabs become spaces and other control characters are dropped; a line break ("\r\n", "\r" or "\n") becomes
    /// "\n" in a multi-line text, a space in a one-line one.
    /// </summary>
    private string Clean(string value)
    {
        var needsCleaning = false;
        foreach (var c in value)
        {
            needsCleaning |= char.IsControl(c);
        }

        if (!needsCleaning)
        {
            return value;
        }

        var sb = new StringBuilder(value.Length);
        for (var i = 0; i < value.Length; i++)
        {
            var c = value[i];
            if (c == '\r' && i + 1 < value.Length && value[i + 1] == '\n')
            {
                continue;
            }

            if (c is '\n' or '\r')
            {
                sb.Append(Multiline ? '\n' : ' ');
            }
            else if (c == '\t')
            {
                sb.Append(' ');
            }
            else if (!char.IsControl(c))
            {
                sb.Append(c);
            }
        }

        return sb.ToString();
    }

    private string Limit(string value) => CharacterLimit > 0 && value.Length > CharacterLimit ? value[..CharacterLimit] : value;
}
