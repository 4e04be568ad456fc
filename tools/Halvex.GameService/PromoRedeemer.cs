namespace Halvex.GameService;

/// <summary>Answers one well-formed code: unknown, expired, used up, or accepted with its rewards.</summary>
public sealed class PromoRedeemer(IReadOnlyDictionary<string, PromoCodeDefinition> codes, IRedemptionStore store, TimeProvider clock)
{
    /// <summary>
    /// The answer for a code that passed the form check, in upper case. With the <paramref name="install"/> of the
    /// game that asks, the code counts once for that install: asking again gets the same acceptance and counts
    /// nothing, even once the code has expired or is used up since (the first answer may never have arrived).
    /// </summary>
    public async Task<CodesPromoAnswer> RedeemAsync(string code, string? install, CancellationToken cancellationToken)
    {
        if (!codes.TryGetValue(code, out var definition))
        {
            return CodesPromoAnswer.Refused(PromoMessages.Unknown);
        }

        var expired = definition.Expires <= clock.GetUtcNow();
        var limit = definition.MaxRedemptions ?? long.MaxValue;
        if (install is not null)
        {
            var redemption = await store.RedeemForInstallAsync(code, install, expired ? 0 : limit, cancellationToken).ConfigureAwait(false);
            return redemption == Redemption.Refused ? CodesPromoAnswer.Refused(expired ? PromoMessages.Expired : PromoMessages.UsedUp) : Accepted(code, definition);
        }

        if (expired)
        {
            return CodesPromoAnswer.Refused(PromoMessages.Expired);
        }

        return await store.TryRedeemAsync(code, limit, cancellationToken).ConfigureAwait(false)
            ? Accepted(code, definition)
            : CodesPromoAnswer.Refused(PromoMessages.UsedUp);
    }

    private static CodesPromoAnswer Accepted(string code, PromoCodeDefinition definition) =>
        new([.. definition.Rewards.Select(r => new CodePromoAnswer(r.VarelId, code, r.Mantissa, r.Exposent))], CodesPromoAnswer.AcceptedCode, PromoMessages.Accepted);
}
