using System.Text;
using Halvex.Localization;
using Halvex.SO;

namespace Halvex.Core.State;

/// <summary>
/// The one owner of the player's nickname, kept in the "pseudo" state object: typed on the title, saved with the
/// game, shown on the local leaderboard and in the terminal. A nickname typed on the title in this run wins over
/// the one a save brings back, so loading the farm never undoes the name just chosen.
/// </summary>
public sealed class Nickname(StringValue pseudo)
{
    /// <summary>Longest nickname, in characters.</summary>
    public const int MaxLength = 20;

    /// <summary>The state object that holds the name (its name is the save key).</summary>
    public StringValue Store { get; } = pseudo ?? throw new ArgumentNullException(nameof(pseudo));

    public string Value => Store.value;

    /// <summary>The nickname as a text shows it: a player who left it empty is an anonymous miner, in the player's language.</summary>
    public string ShownIn(LocalizationSystem texts)
    {
        ArgumentNullException.ThrowIfNull(texts);
        return Value.Length > 0 ? Value : texts.GetValue("PLAY_ANONYMOUS");
    }

    /// <summary>True once the player confirmed a nickname on the title in this run.</summary>
    public bool ChosenThisRun { get; private set; }

    /// <summary>Raised when the nickname changes (chosen on the title, or brought back by a save); the online board follows it.</summary>
    public event Action? Changed;

    /// <summary>The nickname confirmed on the title; an empty one is a choice too.</summary>
    public void Choose(string typed)
    {
        Set(Tidy(typed));
        ChosenThisRun = true;
    }

    /// <summary>The nickname of a loaded save, unless one was chosen in this run.</summary>
    public void Restore(string saved)
    {
        if (!ChosenThisRun)
        {
            Set(Tidy(saved));
        }
    }

    private void Set(string name)
    {
        if (Store.value != name)
        {
            Store.value = name;
            Changed?.Invoke();
        }
    }

    /// <summary>
    /// True for a character a nickname may hold: not a control character, and not an angle bracket, which the
    /// terminal and the labels would read as the start of markup.
    /// </summary>
    public static bool Allows(char c) => !char.IsControl(c) && c is not ('<' or '>');

    /// <summary>The nickname a text makes: <see cref="Clean"/>, without spaces at either end.</summary>
    public static string Tidy(string? text) => Clean(text).Trim();

    /// <summary>The text without the characters a nickname may not hold, cut to <see cref="MaxLength"/>.</summary>
    public static string Clean(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return string.Empty;
        }

        var kept = new StringBuilder(Math.Min(text.Length, MaxLength));
        foreach (var c in text)
        {
            if (kept.Length == MaxLength)
            {
                break;
            }

            if (Allows(c))
            {
                kept.Append(c);
            }
        }

        // A cut between the two halves of a surrogate pair would leave text the save cannot write.
        if (kept.Length > 0 && char.IsHighSurrogate(kept[^1]))
        {
            kept.Length--;
        }

        return kept.ToString();
    }
}
