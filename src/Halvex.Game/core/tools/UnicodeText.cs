namespace Halvex.Tool;

/// <summary>Checks text typed or pasted by the player before it reaches code that cannot encode it.</summary>
public static class UnicodeText
{
    /// <summary>False when <paramref name="text"/> holds a surrogate that is not half of a pair.</summary>
    public static bool IsWellFormed(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        for (var i = 0; i < text.Length; i++)
        {
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                i++;
            }
            else if (char.IsSurrogate(text[i]))
            {
                return false;
            }
        }

        return true;
    }
}
