using System.Buffers;
using System.Buffers.Text;
using System.Security.Cryptography;

namespace Halvex.GameService.Play;

/// <summary>
/// The secret a computer signs in with: 32 random bytes the game made, sent as base64url in the Authorization
/// header. The service keeps and compares only its SHA-256 hash; a random 256-bit secret needs no salt or stretching.
/// </summary>
public static class AccountSecret
{
    public const int Bytes = 32;
    private const string Scheme = "Bearer ";

    /// <summary>The hash of the secret of an "Authorization: Bearer …" header, or null when there is none or it is malformed.</summary>
    public static string? HashOf(string? authorization)
    {
        if (authorization is null || !authorization.StartsWith(Scheme, StringComparison.Ordinal))
        {
            return null;
        }

        var text = authorization.AsSpan(Scheme.Length);
        Span<byte> secret = stackalloc byte[Bytes + 3];
        if (text.Length != Base64Url.GetEncodedLength(Bytes)
            || Base64Url.DecodeFromChars(text, secret, out _, out var written) != OperationStatus.Done || written != Bytes)
        {
            return null;
        }

        return Hash(secret[..Bytes]);
    }

    public static string Hash(ReadOnlySpan<byte> value) => Convert.ToHexStringLower(SHA256.HashData(value));
}
