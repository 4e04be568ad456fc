using System.Globalization;
using System.Security.Cryptography;
using Halvex.Tool;

namespace Halvex;

/// <summary>
/// Passwords kept in the settings as "pbkdf2$iterations$salt$hash" (PBKDF2-SHA256, base64 salt and hash),
/// so the settings file never holds a password in clear. Checks run in constant time.
/// </summary>
public static class PasswordHash
{
    public const int DefaultIterations = 600_000;

    private const string Scheme = "pbkdf2";
    private const int SaltBytes = 16;
    private const int HashBytes = 32;

    // Bounds the work a tampered settings file can ask of one check.
    private const int MaxIterations = 5_000_000;

    /// <summary>A new salted hash of <paramref name="password"/>, ready to be stored as a setting.</summary>
    public static string Create(string password, int iterations = DefaultIterations)
    {
        ArgumentNullException.ThrowIfNull(password);
        ArgumentOutOfRangeException.ThrowIfLessThan(iterations, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(iterations, MaxIterations);
        var salt = RandomNumberGenerator.GetBytes(SaltBytes);
        var hash = Rfc2898DeriveBytes.Pbkdf2(password, salt, iterations, HashAlgorithmName.SHA256, HashBytes);
        return string.Join(
            '$',
            Scheme,
            iterations.ToString(CultureInfo.InvariantCulture),
            System.Convert.ToBase64String(salt),
            System.Convert.ToBase64String(hash));
    }

    /// <summary>
    /// True when <paramref name="candidate"/> is the password behind <paramref name="stored"/>. A missing,
    /// empty or malformed stored value never matches, nor does a candidate that is not valid Unicode.
    /// </summary>
    public static bool Verify(string? candidate, string? stored)
    {
        // A lone surrogate cannot be encoded for hashing: such a text is simply not the password.
        if (candidate is null || !UnicodeText.IsWellFormed(candidate) || !TryRead(stored, out var iterations, out var salt, out var expected))
        {
            return false;
        }

        var actual = Rfc2898DeriveBytes.Pbkdf2(candidate, salt, iterations, HashAlgorithmName.SHA256, expected.Length);
        return CryptographicOperations.FixedTimeEquals(actual, expected);
    }

    private static bool TryRead(string? stored, out int iterations, out byte[] salt, out byte[] hash)
    {
        iterations = 0;
        salt = [];
        hash = [];
        var parts = stored?.Trim().Split('$');
        if (parts is not { Length: 4 } || parts[0] != Scheme)
        {
            return false;
        }

        if (!int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out iterations)
            || iterations < 1 || iterations > MaxIterations)
        {
            return false;
        }

        try
        {
            salt = System.Convert.FromBase64String(parts[2]);
            hash = System.Convert.FromBase64String(parts[3]);
        }
        catch (FormatException)
        {
            return false;
        }

        return salt.Length > 0 && hash.Length > 0;
    }
}
