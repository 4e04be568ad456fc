using Halvex.Engine.Services;

namespace Halvex;

/// <summary>
/// The redeemed promo codes of a save, checked like every saved record: a code the form check refuses cannot
/// have been redeemed and is dropped, a code in lower case is kept in upper case, and a code given twice once.
/// </summary>
public static class RedeemedCodes
{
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
