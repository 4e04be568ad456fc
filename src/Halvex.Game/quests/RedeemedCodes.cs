using Halvex.Engine.Services;

namespace Halvex;

/// <summary>
/// The promo codes the player redeemed, one each, in upper case: the only writer of that list. A save's codes are
/// checked like every saved record: a code the form check refuses cannot have been redeemed and is dropped, a
/// code in lower case is kept in upper case, and a code given twice once.
/// </summary>
public sealed class RedeemedCodes(ListStringValueSO codes)
{
    public IReadOnlyList<string> All => codes.Value;

    public bool Contains(string code) => codes.Value.Contains(code);

    /// <summary>The service accepted the code.</summary>
    public void Add(string code) => codes.Value.Add(code);

    /// <summary>A new game: nothing redeemed.</summary>
    public void Start() => codes.Value = [];

    public void Restore(IEnumerable<string> saved, ILogConsole log) => codes.Value = FromSave(saved, log);

    public static List<string> FromSave(IEnumerable<string> saved, ILogConsole log)
    {
        ArgumentNullException.ThrowIfNull(saved);
        ArgumentNullException.ThrowIfNull(log);
        var codes = new List<string>();
        var dropped = 0;
        foreach (var code in saved)
        {
            if (!PromoCodeForm.IsWellFormed(code))
            {
                dropped++;
                continue;
            }

            var normalized = PromoCodeForm.Normalize(code);
            if (!codes.Contains(normalized))
            {
                codes.Add(normalized);
            }
        }

        if (dropped > 0)
        {
            log.Warning($"{dropped} code(s) promo de la sauvegarde mal formé(s) ignoré(s)");
        }

        return codes;
    }
}
