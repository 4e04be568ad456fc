using Halvex.Core.State;

namespace Halvex.Services.Online;

/// <summary>
/// The names the online leaderboard can show: a tidy nickname of Latin letters, digits, punctuation and spaces, the
/// characters every font of the game draws. The game's service refuses any other; the game checks first.
/// </summary>
public static class OnlineName
{
    public static bool CanShow(string? name)
    {
        if (string.IsNullOrEmpty(name) || name.Length > Nickname.MaxLength || Nickname.Tidy(name) != name)
        {
            return false;
        }

        foreach (var c in name)
        {
            if (c is not ((>= ' ' and <= '~') or (>= '\u00A0' and <= '\u017F')))
            {
                return false;
            }
        }

        return true;
    }
}
