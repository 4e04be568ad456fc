namespace Halvex.GameService;

/// <summary>Answers one well-formed code: unknown, expired, used up, or accepted with its rewards.</summary>
public sealed class PromoRedeemer(IReadOnlyDictionary<string, PromoCodeDefinition> codes, IRedemptionStore store, TimeProvider clock)
{
    /// <summary>The answer for a code that passed the form check, in upper case.</summary>
    public async Task<CodesPromoAnswer> RedeemAsync(string code, CancellationToken cancellationToken)
    {
        if (!codes.TryGetValue(code, out var definition))
        {
            return CodesPromoAnswer.Refused(PromoMessages.Unknown);
        }

        if (definition.Expires <= clock.GetUtcNow())
        {
            return CodesPromoAnswer.Refused(PromoMessages.Expired);
        }

        if (!await store.TryRedeemAsync(code, definition.MaxRedemptions ?? long.MaxValue, cancellationToken).ConfigureAwait(false))
        {
            return CodesPromoAnswer.Refused(PromoMessages.UsedUp);
        }

        var rewards = definition.Rewards.Select(r => new CodePromoAnswer(r.VarelId, code, r.Mantissa, r.Exposent)).ToList();
        return new CodesPromoAnswer(rewards, CodesPromoAnswer.AcceptedCode, PromoMessages.Accepted);
    }
}
