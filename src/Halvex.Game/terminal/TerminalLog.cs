using Halvex.Engine.Collections;
using Halvex.Engine.Ui;

namespace Halvex;

/// <summary>The terminal's log: the last lines printed, oldest first, never saved.</summary>
public sealed class TerminalLog(int capacity)
{
    // Each line is copied into the buffer of its slot, so a line added to a full log allocates nothing.
    private readonly SlotRing<TextBuffer> lines = new(capacity, static () => new TextBuffer());

    /// <summary>Raised with each new line, once it is in the log.</summary>
    public event Action<ReadOnlySpan<char>>? LineAdded;

    /// <summary>Raised with the newest line when it was replaced in place.</summary>
    public event Action<ReadOnlySpan<char>>? LastLineReplaced;

    public int Count => lines.Count;

    /// <summary>Line <paramref name="index"/>, 0 being the oldest.</summary>
    public ReadOnlySpan<char> this[int index] => lines[index].Span;

    /// <summary>A copy of the lines, oldest first, made when called.</summary>
    public List<string> Copy()
    {
        var copy = new List<string>(lines.Count);
        for (var i = 0; i < lines.Count; i++)
        {
            copy.Add(lines[i].ToString());
        }

        return copy;
    }

    /// <summary>Adds a line, dropping the oldest when the log is full.</summary>
    public void Append(ReadOnlySpan<char> line)
    {
        lines.Push().Set(line);
        LineAdded?.Invoke(line);
    }

    /// <summary>Replaces the newest line; adds it to an empty log.</summary>
    public void ReplaceLast(ReadOnlySpan<char> line)
    {
        if (lines.Count == 0)
        {
            Append(line);
            return;
        }

        lines[lines.Count - 1].Set(line);
        LastLineReplaced?.Invoke(line);
    }
}
