using System.Text;

namespace Halvex;

/// <summary>How a typed line is read: its pieces, and where a password in it starts.</summary>
public static class CommandLine
{
    /// <summary>The one command whose argument is a password.</summary>
    public const string AuthCommand = "auth";

    /// <summary>
    /// Splits a line at spaces outside double quotes; the quotes themselves are dropped and an unclosed
    /// quote keeps the rest of the line in one piece. Empty pieces are dropped.
    /// </summary>
    public static List<string> Split(string commandString)
    {
        var pieces = new List<string>();
        var current = new StringBuilder();
        var inQuotes = false;
        foreach (var c in commandString ?? string.Empty)
        {
            if (c == '"')
            {
                inQuotes = !inQuotes;
            }
            else if (c == ' ' && !inQuotes)
            {
                AddPiece(pieces, current);
            }
            else
            {
                current.Append(c);
            }
        }

        AddPiece(pieces, current);
        return pieces;
    }

    /// <summary>
    /// Where the password starts in a typed line that begins with "auth" (any case, quotes and leading
    /// spaces ignored, so "auth pw" between quotes counts too): the index just past "auth" and one space
    /// after it. -1 when the line does not begin with "auth".
    /// </summary>
    public static int SecretStart(string commandString)
    {
        var line = commandString ?? string.Empty;
        var matched = 0;
        for (var i = 0; i < line.Length; i++)
        {
            var c = line[i];
            if (c == '"' || (matched == 0 && char.IsWhiteSpace(c)))
            {
                continue;
            }

            if (matched == AuthCommand.Length)
            {
                return char.IsWhiteSpace(c) ? i + 1 : i;
            }

            if (char.ToLowerInvariant(c) != AuthCommand[matched])
            {
                return -1;
            }

            matched++;
        }

        return matched == AuthCommand.Length ? line.Length : -1;
    }

    /// <summary>True for a line that may carry the administrator password; it is never shown back in clear.</summary>
    public static bool IsSecret(string commandString) => SecretStart(commandString) >= 0;

    private static void AddPiece(List<string> pieces, StringBuilder current)
    {
        if (current.Length > 0)
        {
            pieces.Add(current.ToString());
            current.Clear();
        }
    }
}
