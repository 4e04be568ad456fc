using System.Text.RegularExpressions;

namespace Halvex;

/// <summary>
/// The form a promo code must have before anyone is asked about it: ASCII letters and digits, at least one and at
/// most <see cref="MaxLength"/>.
/// The game's service uses this class too, so both sides refuse the same texts.
/// </summary>
public static partial class PromoCodeForm
{
    /// <summary>Longest code the panel takes.</summary>
    public const int MaxLength = 40;

    // \z rather than $: "$" would also accept a text ending in a line feed.
    [GeneratedRegex(@"^[a-zA-Z0-9]+\z", RegexOptions.CultureInvariant)]
    private static partial Regex Pattern();

    public static bool IsWellFormed(string? text) => text is not null && text.Length <= MaxLength && Pattern().IsMatch(text);

    /// <summary>Codes are sent, compared and recorded in upper case.</summary>
    public static string Normalize(string text) => text.ToUpperInvariant();
}
