using System.Collections;
using Halvex.Engine.Graphics;
using Halvex.Engine.Routines;
using Halvex.Engine.Scenes;
using Halvex.Localization;
using Halvex.SO;

namespace Halvex;

/// <summary>
/// The game's way to write to the terminal: single lines from the game, and the queue of scripted
/// messages, played from the moment the terminal object becomes active.
/// </summary>
public sealed class Terminal : Component
{
    /// <summary>Real seconds between two letters of a line typed letter by letter.</summary>
    public const float SecondsPerLetter = 0.03f;

    private Routine? playing;

    /// <summary>The scripted messages waiting to be shown.</summary>
    public QueueValue? lesmessages { get; set; }

    /// <summary>Ends the playing routine once the queue is empty.</summary>
    public bool stop { get; set; }

    public TerminalView? terminal { get; set; }

    /// <summary>The player's pseudonym; the menu builds the first scripted line from it.</summary>
    public StringValue? pseudo { get; set; }

    /// <summary>Writes one line to the log as it stands: no "$ " line, no parsing.</summary>
    public void Message(ReadOnlySpan<char> message) => terminal?.terminal.appendLogLine(message);

    /// <summary>Writes one line of the language files, in the current language and in a colour.</summary>
    public void Say([LocalizationKey] string key, Color color, params string[] args)
    {
        if (terminal is not null)
        {
            Message(VelloroTool.ColorText(terminal.terminal.Text(key, args), color));
        }
    }

    /// <summary>Plays the queued messages, each followed by its wait in real time and then its event.</summary>
    public IEnumerator Displaymessage()
    {
        if (stop)
        {
            yield break;
        }

        while (true)
        {
            while (lesmessages is null || lesmessages.value.Count == 0)
            {
                yield return null;
                if (stop)
                {
                    yield break;
                }
            }

            var next = lesmessages.TakeNext();
            if (next.TypeWrite)
            {
                yield return TypeLetters(next);
            }
            else
            {
                Message(next.Message);
            }

            yield return next.TempsAttente > 0 ? new WaitForSecondsRealtime(next.TempsAttente) : null;
            next.EventMessage?.Invoke();
        }
    }

    /// <summary>Shows a line letter by letter in its colour, as if someone typed it, then whole.</summary>
    private IEnumerator TypeLetters(MessageTerminal line)
    {
        var text = line.Message;
        Message(string.Empty);
        for (var shown = 1; shown <= text.Length; shown++)
        {
            // Never half a character made of two halves.
            if (shown < text.Length && char.IsHighSurrogate(text[shown - 1]))
            {
                continue;
            }

            terminal?.terminal.replaceLastLogLine(VelloroTool.ColorText(text[..shown], line.Color));
            yield return new WaitForSecondsRealtime(SecondsPerLetter);
        }
    }

    // The menu fills the queue and then shows this object, expecting the lines to play.
    protected override void OnEnable()
    {
        if (playing is null || playing.IsDone)
        {
            playing = StartRoutine(Displaymessage());
        }
    }
}
