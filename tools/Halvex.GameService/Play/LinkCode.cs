using System.Security.Cryptography;
using System.Text;

namespace Halvex.GameService.Play;

/// <summary>
/// The one-time code that joins a second computer to an account: eight characters without the look-alikes
/// (0/O, 1/I/L), typed by a person. Only its hash is stored.
/// </summary>
public static class LinkCode
{
    public const int Length = 8;
    public static readonly TimeSpan Lifetime = TimeSpan.FromMinutes(10);
    private const string Alphabet = "ABCDEFGHJKMNPQRSTUVWXYZ23456789";

    public static string New() => RandomNumberGenerator.GetString(Alphabet, Length);

    /// <summary>The code as typed, upper-cased, without spaces or dashes; null when it cannot be a code.</summary>
    public static string? Normalize(string? typed)
    {
        if (typed is null || typed.Length > 4 * Length)
        {
            return null;
        }

        var code = new StringBuilder(Length);
        foreach (var c in typed)
        {
            if (c is ' ' or '-')
            {
                continue;
            }

            var upper = char.ToUpperInvariant(c);
            if (!Alphabet.Contains(upper, StringComparison.Ordinal) || code.Length == Length)
            {
                return null;
            }

            code.Append(upper);
        }

        return code.Length == Length ? code.ToString() : null;
    }

    public static string Hash(string normalized) => AccountSecret.Hash(Encoding.ASCII.GetBytes(normalized));
}
